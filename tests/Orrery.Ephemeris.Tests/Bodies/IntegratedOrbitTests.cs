using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Tests.Bodies;

public class IntegratedOrbitTests
{
    private static readonly Lazy<IntegratedOrbit> Chiron = new(() => IntegratedOrbit.Load("chiron-states.json"));
    // Hermite interpolation between 2-day integration steps, and exact passage through each tabulated state.
    private const double StateToleranceAu = 1e-9;
    // A tenth of a second either side of an epoch the orbit moves by its velocity only (no jump): 1e-12 au is 15 cm.
    private const double JumpToleranceAu = 1e-12;

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(79)]
    public void Passes_through_each_tabulated_state_without_a_jump(int index)
    {
        var orbit = Chiron.Value;
        var epoch = orbit.Epochs[index];
        var at = orbit.At(epoch);
        Assert.True((at.Position - orbit.States[index].Position).Length < StateToleranceAu);
        Assert.True((at.Velocity - orbit.States[index].Velocity).Length < StateToleranceAu);
        const double tenthOfASecond = 0.1 / 86400;
        var (t0, t1) = (epoch - tenthOfASecond, epoch + tenthOfASecond);
        var jump = orbit.At(t1).Position - orbit.At(t0).Position - (t1 - t0) * at.Velocity;
        Assert.True(jump.Length < JumpToleranceAu, $"jump {jump.Length} au");
    }

    [Fact]
    public void Velocity_is_the_derivative_of_position_across_a_blend()
    {
        var orbit = Chiron.Value;
        var jd = (orbit.Epochs[10] + orbit.Epochs[11]) / 2 + 0.3;
        const double h = 0.5;
        var numeric = (1 / (2 * h)) * (orbit.At(jd + h).Position - orbit.At(jd - h).Position);
        Assert.True((numeric - orbit.At(jd).Velocity).Length < 1e-10);
    }
}
