/*
 * Runs each window scenario in a child process and judges it by two things, the pass marker in the
 * child's output and its exit code. The tests only hand a name to RunScenario, and that name must
 * be a key of WindowScenarios.All, because the child looks it up there. The collection keeps these
 * tests from running in parallel with other tests.
 */
namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>The real Raylib window under a display (xvfb-run gives one); each scenario of
/// <see cref="WindowScenarios"/> runs in its own helper process.</summary>
[CollectionDefinition(nameof(WindowCollection), DisableParallelization = true)]
public sealed class WindowCollection;

[Collection(nameof(WindowCollection))]
public sealed class RaylibWindowTests
{
    [DisplayFact]
    public void The_gallery_draws_through_the_real_window_and_its_screenshot_shows_it() => RunScenario("gallery");

    [DisplayFact]
    public void A_resized_window_letter_boxes_the_canvas_maps_pixels_to_canvas_units_and_an_overlay_paints_the_bars() => RunScenario("resize");

    [InputFact]
    public void Real_clicks_typing_and_the_wheel_reach_the_widgets_through_the_window() => RunScenario("real-input");

    [InputFact]
    public void A_tap_with_press_and_release_back_to_back_clicks_through_the_window() => RunScenario("quick-tap");

    [DisplayFact]
    public void Characters_beyond_the_first_ranges_are_drawn_with_their_own_glyphs() => RunScenario("glyphs");

    [DisplayFact]
    public void Arabic_and_Hebrew_are_drawn_shaped_and_in_their_readers_order() => RunScenario("right-to-left");

    [DisplayFact]
    public void Emoji_come_from_the_symbol_font_and_a_character_no_font_has_is_one_replacement_mark() => RunScenario("symbols");

    [InputFact]
    public void A_window_destroyed_from_outside_closes_and_the_process_ends_cleanly() => RunScenario("destroyed");

    [DisplayFact]
    public void An_idle_window_with_only_decoration_moving_draws_less_often_and_shows_the_same_picture() => RunScenario("idle");

    [DisplayFact]
    public void A_drawn_picture_whose_texture_was_released_is_drawn_again_and_shown_as_before() => RunScenario("let-go");

    private static void RunScenario(string name)
    {
        // Declared outside the using so that the display turn is given back once the child has
        // ended, before the asserts run.
        ChildOutcome outcome;
        using (DisplayTurn.Take())
            outcome = ChildProcess.Run(typeof(HelperProcess).Assembly, "window", name);
        Assert.True(outcome.Output.Contains(HelperProcess.ScenarioPassed), outcome.Report);
        // A child that printed the marker still fails the test if it then ends badly, for example
        // while closing.
        Assert.Equal(0, outcome.ExitCode);
    }
}
