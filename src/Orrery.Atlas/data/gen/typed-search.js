// A plain re-statement of Orrery.Atlas's place search, for the build's check table: typed text
// -> the places it suggests, best first. Our own code; the rules are the README's ("Ranking").
// It scans every row (no index), which is slow but simple enough to trust as a second opinion.
'use strict';

const LETTERS = { ß: 'ss', ẞ: 'ss', æ: 'ae', Æ: 'ae', œ: 'oe', Œ: 'oe', ø: 'o', Ø: 'o', đ: 'd', Đ: 'd', ð: 'd', Ð: 'd',
  ł: 'l', Ł: 'l', ŀ: 'l', Ŀ: 'l', þ: 'th', Þ: 'th', ı: 'i', ħ: 'h', Ħ: 'h', ŧ: 't', Ŧ: 't' };
const SPECIAL = new RegExp(`[${Object.keys(LETTERS).join('')}]`, 'g');

// Lower case, marks dropped, apostrophes and periods vanish, anything else not a letter or a
// digit separates words.
const words = (s) => s.replace(SPECIAL, (c) => LETTERS[c]).normalize('NFKD').replace(/\p{M}/gu, '').toLowerCase()
  .replace(/['.`\u2019\u2018\u02BC\u02BB\u00B4\u2032]/g, '').split(/[^\p{L}\p{N}]+/u).filter(Boolean);

const MIN_TYPED = 3;
const WHOLE_NAME_FACTOR = 60;
const CITY_WITH_DISTRICTS = 50000;

// rows: places.tsv rows split into columns.
function makeSearch(rows) {
  const places = rows.map((r, index) => {
    const alts = [...(r[10] ? r[10].split('|') : []), ...(r[13] ? r[13].split('|') : [])];
    return {
      index, population: Number(r[9]), isSection: r[11] === 'PPLX',
      names: [...[r[1], r[2]].map((n) => ({ words: words(n), isMain: true })), ...alts.map((n) => ({ words: words(n), isMain: false }))],
      regionWords: [...new Set([...words(r[3]), ...words(r[5])])],
      codes: [r[4], r[12]].filter(Boolean).map((c) => c.toLowerCase()),
    };
  });

  // Whole names of the towns large enough to have districts, for a district named after its city.
  const cityNames = new Set(places.filter((p) => !p.isSection && p.population >= CITY_WITH_DISTRICTS)
    .flatMap((p) => p.names.map((n) => n.words.join(' '))));
  const cityNameLength = (w, atLeast) => {
    for (let length = w.length - 1; length >= atLeast; length--) if (cityNames.has(w.slice(0, length).join(' '))) return length;
    return 0;
  };

  const narrows = (p, token, isLast) => (isLast && token.length === 1 && /\p{L}/u.test(token)) || p.codes.includes(token) ||
    p.regionWords.some((w) => (token.length >= 2 ? w.startsWith(token) : w === token));

  // [leftover words, tier, section, -weight] of a place's best match, or null.
  function scoreOf(p, tokens) {
    let best = null;
    for (const name of p.names) {
      const w = name.words;
      for (let at = 0; at < w.length; at++) {
        // a later word of an alternate name is no match
        if (!w[at].startsWith(tokens[0]) || (at > 0 && !name.isMain)) continue;
        let reach = 1;
        while (reach < tokens.length && at + reach < w.length && w[at + reach].startsWith(tokens[reach])) reach++;
        for (let used = reach; used >= 1; used--) {
          if (!tokens.slice(used).every((t, k) => narrows(p, t, used + k === tokens.length - 1))) continue;
          // a district named after its city waits until the typing goes past the city's name
          if (p.isSection && at === 0 && used <= cityNameLength(w, used)) break;
          const whole = at === 0 && used === w.length && tokens.slice(0, used).every((t, k) => t === w[k]);
          const tier = at === 0 ? (name.isMain || whole ? 0 : 2) : (name.isMain ? 1 : 3);
          const weight = p.population * (whole && name.isMain ? WHOLE_NAME_FACTOR : 1);
          const score = [tokens.length - used, tier, p.isSection ? 1 : 0, -weight];
          if (!best || compare(score, best) < 0) best = score;
          break;
        }
      }
    }
    return best;
  }

  return function search(typed, max) {
    const tokens = words(typed);
    if (typed.trim().length < MIN_TYPED || tokens.length === 0) return [];
    const found = [];
    for (const p of places) {
      const score = scoreOf(p, tokens);
      if (score) found.push([...score, p.index]);
    }
    return found.sort(compare).slice(0, max).map((s) => s[4]);
  };
}

function compare(a, b) {
  for (let i = 0; i < Math.min(a.length, b.length); i++) if (a[i] !== b[i]) return a[i] - b[i];
  return 0;
}

module.exports = { makeSearch, words };
