namespace Orrery.Ephemeris.Calendar;

/// <summary>The twelve earthly branches as their animals, in cycle order (1984, 1996, 2008 … are Rat years).</summary>
public enum ChineseAnimal { Rat, Ox, Tiger, Rabbit, Dragon, Snake, Horse, Goat, Monkey, Rooster, Dog, Pig }
