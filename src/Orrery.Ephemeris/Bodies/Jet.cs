namespace Orrery.Ephemeris.Bodies;

/// <summary>A value with its first and second time derivatives, for carrying rates through products and angles.</summary>
internal readonly record struct Jet(double Value, double Rate, double Accel)
{
    public static Jet operator *(Jet a, Jet b) =>
        new(a.Value * b.Value, a.Rate * b.Value + a.Value * b.Rate, a.Accel * b.Value + 2 * a.Rate * b.Rate + a.Value * b.Accel);

    public Jet Sin()
    {
        var (s, c) = Math.SinCos(Value);
        return new Jet(s, c * Rate, -s * Rate * Rate + c * Accel);
    }

    public Jet Cos()
    {
        var (s, c) = Math.SinCos(Value);
        return new Jet(c, -s * Rate, -c * Rate * Rate - s * Accel);
    }
}
