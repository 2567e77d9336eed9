/*
 * Run starts the settings, the embedded services and the preparation as background tasks before
 * opening the window, so their work can overlap with it. Boot receives those tasks, and frames are
 * then run until the main scene is found or the window is asked to close.
 */
using System.Diagnostics;
using Orrery.App.Core;
using Orrery.App.Shell.Start;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Loop;

namespace Orrery.App.Bench;

/// Runs the application's own start-up in a window and reports the time from process start to
/// the first drawn loading frame, and to the main scene. Run under a display (or xvfb-run).
internal static class StartupProbe
{
    public static int Run()
    {
        // Counted from the process's own start, so runtime loading before Run is included; both
        // sides of the subtraction are in UTC.
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        void Mark(string what) => Console.WriteLine($"  {what}: {(DateTime.UtcNow - started).TotalMilliseconds:F0} ms");
        Mark("main entered");
        var settings = Task.Run(() => AppConfig.FromSettings(SettingsFile.Read(SettingsFile.DefaultPath(), Console.Error)));
        var services = EmbeddedServices.StartAsync(settings, Console.Error);
        var prepared = StartupWork.PrepareAsync();
        Mark("background work started");
        using var window = RaylibWindow.Open();
        Mark("window open");
        var loop = new FrameLoop(new SystemClock(), window);
        using var start = AppStart.Boot(loop, settings, services.ContinueWith(t => t.Result.Config, TaskScheduler.Default), prepared);
        Mark("loading scene built");
        loop.RunFrame();
        // Read before FirstFrameDrawn is called, so whatever that call does is not counted in the
        // first frame's time.
        var firstFrame = DateTime.UtcNow - started;
        start.FirstFrameDrawn();
        while (loop.Find(LoadingController.MainSceneName) is null && !window.IsCloseRequested) loop.RunFrame();
        var mainScene = DateTime.UtcNow - started;
        Console.WriteLine($"first loading frame drawn: {firstFrame.TotalMilliseconds:F0} ms after process start");
        Console.WriteLine($"main scene shown: {mainScene.TotalMilliseconds:F0} ms after process start");
        // Waits for the services to stop before the probe returns.
        services.Result.DisposeAsync().AsTask().Wait();
        return 0;
    }
}
