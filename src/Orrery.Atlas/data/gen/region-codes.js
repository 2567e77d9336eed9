// The region codes people type after a place name ("Austin TX", "Perth WA", "Toronto ON").
// Our own code. The United States' GeoNames admin1 codes are the postal codes themselves;
// GeoNames numbers Canada's provinces and Australia's states, so their postal abbreviations
// come from the small table below, each entry pinned to the region name it belongs to.
'use strict';

const POSTAL = {
  CA: {
    '01': ['Alberta', 'AB'], '02': ['British Columbia', 'BC'], '03': ['Manitoba', 'MB'],
    '04': ['New Brunswick', 'NB'], '05': ['Newfoundland and Labrador', 'NL'], '07': ['Nova Scotia', 'NS'],
    '08': ['Ontario', 'ON'], '09': ['Prince Edward Island', 'PE'], '10': ['Quebec', 'QC'],
    '11': ['Saskatchewan', 'SK'], '12': ['Yukon', 'YT'], '13': ['Northwest Territories', 'NT'],
    '14': ['Nunavut', 'NU'],
  },
  AU: {
    '01': ['Australian Capital Territory', 'ACT'], '02': ['New South Wales', 'NSW'],
    '03': ['Northern Territory', 'NT'], '04': ['Queensland', 'QLD'], '05': ['South Australia', 'SA'],
    '06': ['Tasmania', 'TAS'], '07': ['Victoria', 'VIC'], '08': ['Western Australia', 'WA'],
  },
};

// admin1Names: Map "CC.code" -> region name. Throws if the table no longer fits the data
// (a renumbered or renamed region would otherwise get a neighbour's code).
function makeRegionCodes(admin1Names) {
  for (const [cc, table] of Object.entries(POSTAL)) {
    for (const [code, [name]] of Object.entries(table)) {
      const actual = admin1Names.get(`${cc}.${code}`);
      if (actual !== name) throw new Error(`region code table: ${cc}.${code} is "${actual}", expected "${name}"`);
    }
  }
  return (cc, admin1) => {
    if (!admin1) return '';
    if (cc === 'US') return /^[A-Z]{2}$/.test(admin1) ? admin1 : '';
    return POSTAL[cc]?.[admin1]?.[1] || '';
  };
}

module.exports = { makeRegionCodes, POSTAL };
