/*
 * Classifies the year's element against the animal's; names key forecast texts.
 */
namespace Orrery.Almanac.Chinese;

public enum ElementRelation { Same, YearFeedsYou, YouFeedYear, YearChecksYou, YouCheckYear }
