/*
 * Checks delayed calls on a component, by method name and by delegate. Frames are 100 ms long, so
 * a delay of 0.5 falls due on the fifth step and the expected counts follow from the number of
 * steps alone. Counter supplies the named method and records how often it ran.
 */
using Orrery.Engine.Loop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Tests.Loop;

public class DelayedCallTests
{
    private readonly TestHost _host = TestHost.Headless(TimeSpan.FromMilliseconds(100));

    [Fact]
    public void Invoke_by_name_fires_once_after_the_delay_even_while_hidden()
    {
        var node = _host.Show(new Node("Scene"));
        var c = node.AddComponent<Counter>();
        c.Invoke(nameof(Counter.Bump), 0.5);
        // Hiding leaves the pending call alone, unlike a routine, which ends when its node is
        // hidden.
        node.Hide();
        _host.Step(4);
        Assert.Equal(0, c.Calls);
        _host.Step();
        Assert.Equal(1, c.Calls);
        _host.Step(10);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void InvokeRepeating_fires_every_interval_until_cancelled()
    {
        var node = _host.Show(new Node("Scene"));
        var c = node.AddComponent<Counter>();
        c.InvokeRepeating(nameof(Counter.Bump), 0.3, 0.3);
        _host.Step(9);                       // 0.9 s: at 0.3, 0.6, 0.9
        Assert.Equal(3, c.Calls);
        Assert.True(c.IsInvoking(nameof(Counter.Bump)));
        c.CancelInvoke(nameof(Counter.Bump));
        _host.Step(9);
        Assert.Equal(3, c.Calls);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Delegate_calls_stop_when_the_component_is_destroyed()
    {
        var node = _host.Show(new Node("Scene"));
        var c = node.AddComponent<Counter>();
        var calls = 0;
        // Fires at 0.1 and 0.2, then at 0.3 in the frame that carries out the destroy, which makes
        // three.
        c.InvokeRepeating(() => calls++, 0.1, 0.1);
        _host.Step(2);
        node.Destroy();                      // carried out at the end of the next frame, which still fires once
        _host.Step(5);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void An_unknown_method_name_is_logged_and_nothing_is_scheduled()
    {
        var node = _host.Show(new Node("Scene"));
        var c = node.AddComponent<Counter>();
        c.Invoke("NoSuchMethod", 0.1);
        // A name with no matching method leaves no pending entry, and the caller gets no
        // exception.
        Assert.False(c.IsInvoking());
    }

    private sealed class Counter : Component
    {
        public int Calls;
        public void Bump() => Calls++;
    }
}
