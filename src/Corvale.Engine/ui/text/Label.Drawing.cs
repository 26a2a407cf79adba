/*
 * Paints a label's text from glyph runs built from its layout. Paint rebuilds them only when
 * something they depend on has changed, then draws them once for the shadow, if there is one, and
 * once in their own colours. Keep disposes the old runs' blobs whenever it takes new ones, and
 * OnDestroy uses it to let go of the last.
 */
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>How an animation has moved one character: y is upward, and the angle is in degrees.</summary>
readonly record struct CharacterPose(Vector2 Offset = default, float Scale = 1, float Rotation = 0, float Alpha = 1);

// Drawing, from runs that are kept for as long as the layout is.
public partial class Label
{
    (TextLayout? Layout, Align Align, float Width, bool ByCharacter) runsAreOf;
    TextRun[] runs = [];

    /// <summary>While set, each character is drawn on its own, in the pose given for its index.</summary>
    internal Func<int, CharacterPose>? Pose { get; set => Redraw(ref field, value); }

    internal override float? Overhang => Text == "" ? null
        : FontSize + 2 * Shadow.Blur + Math.Max(0, Math.Max(Layout.Width - Width, Layout.Height - Height));

    protected override void OnDestroy() => Keep([], default);

    private protected override void Paint(SKCanvas canvas, float alpha)
    {
        // Only whether there is a pose counts here, since that decides if runs are built by
        // character; a different pose needs no new runs.
        if ((Layout, Align, Width, Pose is not null) is var wanted && wanted != runsAreOf)
            Keep(TextRun.Build(Layout, IndentOf, wanted.Item4), wanted);

        var origin = Origin;
        alpha *= Color.A;
        if (Shadow.Color.A > 0)
        {
            using var blur = Shadow.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow.Blur / 2) : null;
            foreach (var run in runs)
                DrawRun(canvas, run, origin + new Vector2(0, Shadow.Drop), Shadow.Color, alpha * (run.Color?.A ?? 1), blur);
        }
        // The label's own alpha is already in the alpha passed on, so its colour goes in opaque
        // and isn't faded twice.
        foreach (var run in runs)
            DrawRun(canvas, run, origin, run.Color ?? Color.WithAlpha(1), alpha, null);
    }

    void DrawRun(SKCanvas canvas, TextRun run, Vector2 origin, Color color, float alpha, SKMaskFilter? blur)
    {
        // Naming Alpha calls the constructor with its defaults; a bare new() would give a zeroed
        // struct, with a scale of 0.
        var pose = Pose?.Invoke(run.Index) ?? new(Alpha: 1);
        if (pose.Alpha <= 0)
            return;
        var paint = Brush(color.ToSkia(alpha * pose.Alpha));
        paint.MaskFilter = blur;
        canvas.Save();
        // Glyphs are scaled, then turned, then moved, the reverse of these calls. The canvas's y
        // runs downward, hence the minus signs.
        canvas.Translate(origin.X + pose.Offset.X, origin.Y - pose.Offset.Y);
        canvas.RotateDegrees(-pose.Rotation, run.Center.X, run.Center.Y);
        canvas.Scale(pose.Scale, pose.Scale, run.Center.X, run.Center.Y);
        canvas.DrawText(run.Blob, 0, 0, paint);
        canvas.Restore();
    }

    void Keep(TextRun[] fresh, (TextLayout?, Align, float, bool) source)
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        (runs, runsAreOf) = (fresh, source);
    }
}
