/*
 * Runs the almanac application on a loopback port, sends it three health requests and checks what
 * it logged. A capturing provider takes the place of the builder's own providers before the app is
 * built, so it receives the start-up lines as well. The assertions read its queue after the app
 * has stopped.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>The standalone service logs errors and its start-up facts; requests only when asked to.</summary>
public sealed class StandaloneLoggingTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("false", false)]
    [InlineData("yes please", false)]
    [InlineData("true", true)]
    public async Task Requests_are_logged_only_when_the_setting_asks(string? setting, bool isLogged)
    {
        string[] args = setting is null ? ["--urls=http://127.0.0.1:0"] : ["--urls=http://127.0.0.1:0", "--Almanac:LogRequests=" + setting];
        var builder = Program.CreateBuilder(args);
        builder.Logging.ClearProviders();
        var log = new CapturedLog();
        builder.Logging.AddProvider(log);
        await using var app = AlmanacApp.Build(builder, AlmanacCredentials.Generate());
        await app.StartAsync();
        // Port 0 lets the system pick a free port, so the real address is known only once
        // StartAsync has bound it.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        using (var http = new HttpClient())
            for (var i = 0; i < 3; i++)
                (await http.GetAsync(address + "/health")).Dispose();
        await app.StopAsync();

        // Expected in all four cases, so a missing request line below cannot be put down to a
        // capture that received nothing.
        Assert.Contains(log.Lines, l => l.Category == "Microsoft.Hosting.Lifetime" && l.Message.StartsWith("Now listening on"));
        Assert.Equal(isLogged, log.Lines.Any(l => l.Category.StartsWith("Microsoft.AspNetCore.Hosting") && l.Message.Contains("/health")));
    }

    private sealed class CapturedLog : ILoggerProvider
    {
        /// <summary>
        /// Requests are logged from server threads, so the loggers of all categories share one
        /// concurrent queue.
        /// </summary>
        public ConcurrentQueue<(string Category, string Message)> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => new Logger(categoryName, Lines);

        public void Dispose() { }

        private sealed class Logger(string category, ConcurrentQueue<(string, string)> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            /// <summary>
            /// Nothing is filtered here, so what reaches the queue depends on the levels the app
            /// itself configures.
            /// </summary>
            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
                Func<TState, Exception?, string> formatter) => lines.Enqueue((category, formatter(state, exception)));
        }
    }
}
