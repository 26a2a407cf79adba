namespace Corvale.Client;

// An animated cover plays over the still picture. Its rig is drawn for a 1080 x 1920 screen, and for each of its clips has the bones
// "<clip>_bg" and "<clip>_logo", which say where the picture and the title go.
public partial class UIBigCoverPanel
{
    const float DesignWidth = 1080, DesignHeight = 1920;

    /// <summary>Whether hiding the panel destroys its animated cover.</summary>
    public bool hideImmediatelyDestory;

    float m_fDesignToScreenRadio;

    /// <summary>How much taller the screen is than the design, for its width.</summary>
    public float GetDesignToScreenRatio()
    {
        if (m_fDesignToScreenRadio == 0)
            m_fDesignToScreenRadio = (float)Screen.Height / Screen.Width / (DesignHeight / DesignWidth);
        return m_fDesignToScreenRadio;
    }

    public void OnCoverSpineLoadFinished(UIBookSpine spine)
    {
        CountFinished(spine);
        var animName = bigCoverType switch
        {
            EBookBigCoverType.Card => Constant.COVER_ANIM_CARD,
            EBookBigCoverType.Banner => Constant.COVER_ANIM_BANNER,
            EBookBigCoverType.Loading => Constant.COVER_ANIM_LOADING,
            _ => null,
        };
        if (animName is not null && spineCover.Node.Active)
            PlayCoverAnim(animName);
    }

    public void PlayCoverAnim(string animName)
    {
        if (spineCover.skeletonGraphic is not { } figure)
        {
            Log.Error("封面动画的skeletonGraphic组件为空");
            return;
        }
        figure.Skeleton.ResetPose();
        figure.ClearTracks();
        figure.Play(animName, loop: true);
        SetSpineProperty(animName);
    }

    /// <summary>Puts the pictures where the clip's bones are. A rig that lacks them leaves the pictures as they are.</summary>
    public void SetSpineProperty(string animName)
    {
        if (spineCover.skeletonGraphic?.Skeleton is not { } skeleton || skeleton.FindBone(animName + "_bg") is not { } bg)
            return;

        // On a wider screen the whole composition is enlarged, so that picture and figure stay together.
        var ratio = Math.Max(1, GetDesignToScreenRatio());
        var shift = (ratio * DesignWidth - DesignWidth) * -0.5f;
        (frame.At, frame.Scale, Clips) = (Place.Center().Sized(DesignWidth, DesignHeight * ratio), new(Width / DesignWidth), true);
        (spineCover.Node.Scale, spineCover.Node.X, ground.X) = (new(ratio), shift, shift);
        Put(coverBg.Node, PointOf(bg) * ratio, bg.Scale * ratio);
        if (coverTitle is not null && skeleton.FindBone(animName + "_logo") is { } logo)
            Put(coverTitle.Node, PointOf(logo) * new Vector2(1, skeleton.FindBone("title_is_top") is null ? 1 : ratio), logo.Scale);

        Vector2 PointOf(Bone bone) => new(bone.Position.X, skeleton.Rig.Canvas.Y - bone.Position.Y);

        static void Put(Node picture, Vector2 at, Vector2 scale) =>
            (picture.At, picture.Scale) = (Place.BottomLeft(at.X, at.Y) with { Pivot = new(0.5f) }, scale);
    }

    protected override void OnDisable()
    {
        if (hideImmediatelyDestory)
            DropAnimation();
    }

    void DropAnimation()
    {
        spineCover.Unload();
        Clips = false;
        foreach (var node in new[] { frame, ground, coverBg.Node })
            (node.At, node.Scale) = (Place.Fill(), Vector2.One);
        if (coverTitle?.Node is { } title)
            (title.At, title.Scale) = (TitleAt, Vector2.One);
    }
}
