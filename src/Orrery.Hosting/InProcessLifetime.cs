using Microsoft.Extensions.Hosting;

namespace Orrery.Hosting;

/// <summary>The lifetime of a service hosted inside the application: it leaves the process's
/// signals alone, so closing or terminating the application is the application's business
/// (the console lifetime would swallow SIGTERM and keep the window running).</summary>
internal sealed class InProcessLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
