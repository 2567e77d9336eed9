using System.Runtime.InteropServices;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.App.Shell.Start;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Loop;

namespace Orrery.App;

internal static class Program
{
    // Shipped content missing or damaged (3 and 4 are the window's: no display, no font).
    private const int BadContentExitCode = 5;

    private static int Main(string[] args)
    {
        if (CommandLine.Handle(args, Console.Out, Console.Error) is { } answered) return answered;
        // Settings, the embedded services and the loading pictures are prepared in the background
        // while the window opens, so the loading screen shows as early as possible.
        var settings = Task.Run(() => AppConfig.FromSettings(SettingsFile.Read(SettingsFile.DefaultPath(), Console.Error)));
        var services = EmbeddedServices.StartAsync(settings, Console.Error);
        var prepared = StartupWork.PrepareAsync();
        try
        {
            return RunWindow(settings, services.ContinueWith(t => t.Result.Config, TaskScheduler.Default), prepared);
        }
        finally
        {
            Stop(services);
        }
    }

    private static int RunWindow(Task<AppConfig> settings, Task<AppConfig> servicesReady, Task<StartupWork> prepared)
    {
        try
        {
            using var window = RaylibWindow.Open(new WindowOptions { IsPaced = true });
            window.SetIcons(AppIconArt.Sizes.Where(s => s <= 128).Select(AppIconArt.Draw).ToList());
            var loop = new FrameLoop(new SystemClock(), window);
            // The window owns the audio device and takes the screenshots of its frames.
            using var start = AppStart.Boot(loop, settings, servicesReady, prepared, new WindowParts(window.Sound, window.Screenshots));
            // A terminate or interrupt signal closes the window like its close button, so the
            // embedded services stop cleanly on the way out.
            var signalled = false;
            using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; signalled = true; });
            using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; signalled = true; });
            loop.RunFrame();
            start.FirstFrameDrawn();
            StartupTimes.FirstFrame();
            while (!window.IsCloseRequested && !Volatile.Read(ref signalled)) loop.RunFrame();
            return 0;
        }
        catch (WindowStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }
        catch (DllNotFoundException e)
        {
            Console.Error.WriteLine($"Orrery could not load its window library: {e.Message}");
            return WindowStartException.NoDisplay;
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine(e.Message);
            return BadContentExitCode;
        }
    }

    private static void Stop(Task<EmbeddedServices> services)
    {
        try
        {
            services.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Stopping the embedded services failed: {e.Message}");
        }
    }
}
