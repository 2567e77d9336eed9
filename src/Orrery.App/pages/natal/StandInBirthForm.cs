/*
 * Builds a panel of eight typed fields with starting values and passes their contents to the chart
 * page. Build creates the panel and wires the button to NextButtonAction, which parses the texts,
 * calls CallAPI and hides the panel. The fields are matched to their meaning by position alone.
 */
using System.Globalization;
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Shell;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// A plain birth form for the chart page while the shared birth details form is built: typed
/// date, time, place and offset, and Next, which hands them to the page as the real form will.
public class StandInBirthForm : Component
{
    public NatalChartManager? natalChatManager;
    /// <summary>
    /// Same order as Captions and Defaults: the first five are read as whole numbers, the last
    /// three as decimals. Moving a caption means moving its default and its argument to CallAPI.
    /// </summary>
    public InputField?[] Fields = [];

    public static readonly string[] Captions = ["Day", "Month", "Year", "Hour", "Minute", "Latitude", "Longitude", "UTC offset"];
    private static readonly string[] Defaults = ["15", "7", "1990", "10", "30", "48.8566", "2.3522", "1"];

    public void NextButtonAction()
    {
        var values = Fields.Select(f => f?.Text ?? "").ToArray();
        if (values.Length != 8 || natalChatManager is null) return;
        // Unreadable text becomes null, and one null stops the whole step with the form still
        // open. The invariant culture wants a point, so "48.8566" is read and "48,8566" is
        // refused.
        var ints = values.Take(5).Select(v => int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : (int?)null).ToArray();
        var floats = values.Skip(5).Select(v => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ? x : (float?)null).ToArray();
        if (ints.Any(n => n is null) || floats.Any(x => x is null)) return;
        natalChatManager.CallAPI(ints[0]!.Value, ints[1]!.Value, ints[2]!.Value, ints[3]!.Value, ints[4]!.Value,
            floats[0]!.Value, floats[1]!.Value, floats[2]!.Value);
        // The form is only hidden, so the back button can show it again with the typed texts still
        // in place.
        MenuManager.SetBackButton(() => ExtClass.On(Node));
        ExtClass.Off(Node);
    }

    public static Node Build(NatalChartManager page)
    {
        var panel = Widgets.Panel("BirthDetailForm", Vector2.Zero, new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight), AppStyle.Navy.WithAlpha(0.97f));
        var form = panel.AddComponent(new StandInBirthForm { natalChatManager = page });
        panel.Children.Add(Widgets.Label("Title", new Vector2(0, 560), new Vector2(900, 80), "Birth details", AppStyle.Title,
            FontWeight.Bold, color: AppStyle.Starlight));
        form.Fields = new InputField?[Captions.Length];
        for (var i = 0; i < Captions.Length; i++)
        {
            // Rows run down from 430 to -410 in steps of 120, leaving 30 between fields 90 high. A
            // ninth row would be centred at -530 and overlap the Next button, whose top is at
            // -535.
            var y = 430 - i * 120;
            panel.Children.Add(Widgets.Label("Caption" + i, new Vector2(-260, y), new Vector2(360, 90), Captions[i], AppStyle.Body,
                alignment: TextAlignment.Left, color: AppStyle.Starlight));
            var field = panel.Children.Add(Widgets.InputField("Field" + i, new Vector2(200, y), new Vector2(420, 90), Captions[i],
                AppStyle.Card, AppStyle.Navy, fontSize: AppStyle.Body));
            form.Fields[i] = field.GetComponent<InputField>()!;
            form.Fields[i]!.SetTextWithoutNotify(Defaults[i]);
        }
        panel.Children.Add(Widgets.Button("NextButton", new Vector2(0, -590), new Vector2(420, 110), "Next", AppStyle.Bronze,
            AppStyle.White, form.NextButtonAction, AppStyle.Heading));
        return panel;
    }
}
