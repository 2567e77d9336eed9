// Chooses the names of a place written in scripts other than Latin (the script_names column of
// places.tsv), so that a user may type Москва or 東京都. Our own code; see ../README.md.
'use strict';

const MAX_LENGTH = 40;
// Letters and marks of any script, spaces, hyphens, apostrophes, the middle dots that join the
// words of Japanese and Chinese renderings of foreign names (デン・ハーグ), and the joiners
// Persian writes inside words.
const NAME = /^[\p{L}\p{M} \-'\u2019\u02BC\u30FB\u00B7\u200C\u200D]+$/u;
const LATIN_LETTER = /[A-Za-z\u00C0-\u024F\u1E00-\u1EFF]/u;
const OTHER_LETTER = /[^\P{L}A-Za-z\u00C0-\u024F\u1E00-\u1EFF\u0250-\u02AF]/u;

// Comparison key, as the application folds: case and marks ignored, separators as one space.
const key = (s) => s.normalize('NFKD').replace(/\p{M}/gu, '').toLowerCase()
  .replace(/['\u2019\u02BC]/g, '').replace(/[^\p{L}\p{N}]+/gu, ' ').trim();

// Why a raw alternate name is not kept here (null if it is).
function rejectReason(name) {
  if (!OTHER_LETTER.test(name)) return 'Latin script';
  if (LATIN_LETTER.test(name)) return 'mixed scripts';
  if (!NAME.test(name)) return 'digits, brackets or punctuation';
  if ([...name].length > MAX_LENGTH) return 'longer than 40 characters';
  return null;
}

function makeScriptChooser() {
  const stats = { placesWithScriptNames: 0, names: 0, rejected: {} };
  // The place's GeoNames alternate names in other scripts, one per folded spelling, in
  // GeoNames' order.
  function choose(alternates) {
    const kept = [];
    for (const raw of alternates) {
      const name = raw.normalize('NFC').replace(/\s+/g, ' ').trim();
      if (!name) continue;
      const why = rejectReason(name);
      if (why) { if (why !== 'Latin script') stats.rejected[why] = (stats.rejected[why] || 0) + 1; continue; }
      const k = key(name);
      if (!k || kept.some((o) => o.key === k)) continue;
      kept.push({ name, key: k });
    }
    const names = kept.map((c) => c.name);
    if (names.length) stats.placesWithScriptNames++;
    stats.names += names.length;
    return names;
  }
  return { choose, stats };
}

module.exports = { makeScriptChooser, rejectReason, key };
