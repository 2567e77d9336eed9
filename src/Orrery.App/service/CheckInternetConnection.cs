using System.Collections;
using Orrery.App.Core;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App.Service;

/// Probes the configured address every two seconds and shows the offline notice while no answer comes back.
internal sealed class CheckInternetConnection : Component
{
    public Node? noInternetConnection;

    protected override void OnFirstFrame() => StartRoutine(Probe());

    private IEnumerator Probe()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            // Without an address there is nothing to ask, and no reason to claim the device is offline.
            var services = this.Services();
            var url = services.Config.ConnectivityProbeUrl;
            if (url.Length > 0 && services.Web is { } web)
            {
                var probe = web.Get(url);
                yield return Wait.Until(() => probe.IsDone);
                // Any answer, whatever its status, proves the network is up; only a failed transfer means offline.
                Report(!probe.IsTransportError);
            }
            yield return Wait.Seconds(1);
            yield return Wait.Seconds(1);
        }
    }

    private void Report(bool isConnected)
    {
        if (isConnected) Visibility.Hide(noInternetConnection);
        else Visibility.Show(noInternetConnection);
    }
}
