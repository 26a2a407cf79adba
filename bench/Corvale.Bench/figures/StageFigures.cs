/*
 * Times the reading stage without booting the whole application. Measure sets up the file system
 * and the reader, shows the camera's texture on a canvas, and loads a scene and the main player's
 * actor. The figures differ only in the `arrange` step, which runs just before the 300 measured
 * frames.
 */
namespace Corvale.Bench;

/// <summary>What the reading stage costs to draw, with a scene and a speaker of the first sample book.</summary>
static class StageFigures
{
    public static readonly Figure Plain = new("Stage frame with a scene and a speaker (median)", 10, "ms", () => Measure(_ => { }));

    /// <summary>
    /// The alpha is set once and stays at a half, so each frame draws a half-transparent speaker.
    /// </summary>
    public static readonly Figure Fading =
        new("Stage frame while the speaker fades (median)", 10, "ms", () => Measure(actor => actor.SetAlpha(0.5f)));

    public static readonly Figure Ripple = new("Stage frame under the ripple (median)", 16, "ms", () => Under("shader_watersurface"));

    public static readonly Figure Blur = new("Stage frame under the blur (median)", 16, "ms", () => Under("shader_drunk2"));

    static double Under(string effect) => Measure(_ => BookCamera.Instance.ChangeEffect(effect, -1));

    static double Measure(Action<Actor> arrange)
    {
        using var window = Timing.OpenWindow();
        (Platform.IsEditor, Constant.editorMode) = (true, true);
        (Platform.PackageFolder, Platform.Workspace) = (BuiltContent.Package, BuiltContent.Workspace);
        StageTemplates.Register();
        Scenes.Add(new Node { Components = [new FileSystemMgr()] });
        ResLoader.LoadBookReader();
        Scenes.Add(new Canvas { Children = [new RawImage { At = Place.Fill(), Texture = BookCamera.Instance.rt }] });

        var book = BookReaderMgr.Instance;
        book.OpenBook("last_lamp");
        // A stage without its scene would be cheaper to draw and give a false figure, so this
        // stops the run.
        _ = book.sceneMgr.LoadBG(book.configResList.FindFirstRes(EResSubDir.bg)!.name) ?? throw new InvalidOperationException("No scene.");
        var actor = book.roleMgr.LoadActor(book.GetMainPlayer())!;
        actor.SetAlpha(1);
        BookCamera.Instance.MoveToRolePosImmediate(actor);
        // Must follow `SetAlpha(1)`, which would otherwise undo the half alpha of Fading.
        arrange(actor);
        var median = Timing.Frames(window, 300).Median();
        (Platform.IsEditor, Constant.editorMode) = (false, false);
        return median;
    }
}
