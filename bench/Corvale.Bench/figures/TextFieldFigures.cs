namespace Corvale.Bench;

/// <summary>What a click into a long one-line field costs, with the interface's own font.</summary>
static class TextFieldFigures
{
    // A click answers within the frame it comes in.
    public static readonly Figure Click =
        new("Click into a one-line field of 8,000 characters (median)", 16, "ms", () => Clicks(8_000).Median());

    // Each click looks at every place of the line once, so ten times the text costs about ten times as much. The two are measured by
    // turns, so that whatever else the machine does falls on both alike.
    public static readonly Figure ClickGrowth = new("Click into a one-line field of 8,000 characters, against 800 (medians)", 12, "times",
        () =>
        {
            var (shorter, longer) = (new List<double>(), new List<double>());
            for (var turn = 0; turn < 10; turn++)
            {
                shorter.AddRange(Clicks(800, 8));
                longer.AddRange(Clicks(8_000, 8));
            }
            return longer.ToArray().Median() / shorter.ToArray().Median();
        });

    static double[] Clicks(int length, int count = 40)
    {
        Platform.PackageFolder = BuiltContent.Package;
        Font.Default = Package.Load<Font>("Font/Gravity-Regular_thin");
        Screen.Resize(540, 960);
        var canvas = Scenes.Add(new Canvas());
        var field = canvas.Add(new TextField { Width = 900, Height = 120 });
        var texts = (string[])[Words("many words "), Words("some lines ")];
        try
        {
            // After a few to warm up; each click comes after a paste of its own, so it finds a line that nothing has looked at yet.
            return [.. Enumerable.Range(0, count + 4).Select(turn =>
            {
                field.Text = texts[turn % 2];
                Frame.Step(1 / 60f);
                var at = field.WorldBounds.Center + new Vector2(turn % 2 * 40, 0);
                return Timing.Once(() =>
                {
                    Input.MovePointer(Screen.ToPixels(at));
                    Input.PressPointer();
                    Input.ReleasePointer();
                    Frame.Step(1 / 60f);
                });
            }).Skip(4)];
        }
        finally
        {
            canvas.DestroyNow();
        }

        string Words(string words) => string.Concat(Enumerable.Repeat(words, length / words.Length + 1))[..length];
    }
}
