namespace Corvale.Client;

/// <summary>A quad on the stage that fades and slides: the image of an actor, or the colour mask over a scene.</summary>
public class ActorImage(Graphic mesh) : Component
{
    const float SlideDistance = 10;

    public readonly Graphic meshRender = mesh;
    public readonly Node quad = mesh;

    Color mColor = mesh.Color;
    float initX;
    Motion? fade;

    public float GetAlpha() => mColor.A;

    public void SetAlpha(float a)
    {
        // A fade with a frame still to run would undo this.
        fade?.Complete();
        Apply(mColor.WithAlpha(a));
    }

    public void SetColor(Color c) => Apply(c.WithAlpha(mColor.A));

    public void TweenAlpha(float duration, float alpha, Action? cb)
    {
        SetAlpha(GetAlpha());
        fade = this.Tween(GetAlpha, a => Apply(mColor.WithAlpha(a)), alpha, duration).OnComplete(cb);
    }

    public void SetScaleCenter() => meshRender.Scale = new(11);

    public void SetScaleSide() => meshRender.Scale = new(12);

    /// <summary>Slides out, calls <paramref name="cb1"/> while out of sight, and slides in from the other side.</summary>
    public void TweenLeft(Action? cb1, Action? cb2) => Slide(SlideDistance, cb1, cb2);

    public void TweenRight(Action? cb1, Action? cb2) => Slide(-SlideDistance, cb1, cb2);

    public void SetPosition(float offsetX) => MoveQuad(initX + offsetX, 0.1f);

    public void ResetPosition() => MoveQuad(0, 0.2f);

    protected override void OnWake() => initX = meshRender.X;

    void Apply(Color color) => meshRender.Color = mColor = color;

    void Slide(float by, Action? turned, Action? done) => quad.MoveX(initX + by, 0.5f, Ease.InSine).OnComplete(() =>
    {
        turned?.Invoke();
        quad.X = initX - by;
        quad.MoveX(initX, 0.3f, Ease.OutSine).OnComplete(done);
    });

    void MoveQuad(float x, float seconds)
    {
        quad.KillTweens();
        quad.MoveX(x, seconds);
    }
}
