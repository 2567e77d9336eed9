/*
 * Classifies how two animals stand; member names key the forecast texts.
 */
namespace Orrery.Almanac.Chinese;

public enum AnimalRelation { Same, Ally, SecretFriend, Clash, Harm, Neutral }
