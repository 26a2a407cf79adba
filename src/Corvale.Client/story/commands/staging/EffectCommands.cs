namespace Corvale.Client;

/// <summary>Starts one of the book's effects. A plain one stays until it is closed; a model has the stage to itself for a moment.</summary>
public sealed class BookScriptCmd_Effect() : BookScriptWaitingCmd(ECmdType.Effect)
{
    const string ModelType = "effect_model";

    public string name = "";
    public string effType = "";

    public override string Format() => $"*+{name}";

    public override void Begin()
    {
        base.Begin();
        if (effType is "")
            Book.sceneMgr.LoadEffect(name);
        else if (effType is ModelType)
            ShowModel();
    }

    public override void ImmediateDo()
    {
        if (Book.storyResLoader.GetEffectType(name) != ModelType)
            Begin();
    }

    public override BookResListBuilder.Info FetchResInfo() => Need(EStoryResType.Effect, Book.storyResLoader.EffectResName(name));

    public override void CheckResExist() => Require(Book.sceneMgr.LoadEffect(name) is not null, "effect", name);

    protected override void InitCmdList()
    {
        effType = Book.storyResLoader.GetEffectType(name);
        if (effType != ModelType)
            return;

        AddClear();
        AddWaitingComplete();
    }

    void ShowModel()
    {
        Book.sceneMgr.LoadEffect(name)?.Position = new(BookCamera.Instance.cameraNode.Position.X, 0);
        Book.sceneMgr.DelayUnloadEffect(name, () => isComplete = true);
    }
}

/// <summary>Removes an effect.</summary>
public sealed class BookScriptCmd_EffectClose() : BookScriptCmd(ECmdType.EffectClose)
{
    public string name = "";

    public override string Format() => $"*-{name}";

    public override bool IsSectionOffsetCmd() => true;

    public override void Begin() => Book.sceneMgr.UnloadEffect(name);
}

/// <summary>Tints the whole screen until the light is ended. The opacity is in percent.</summary>
public sealed class BookScriptCmd_LightBegin() : BookScriptWaitingCmd(ECmdType.LightBegin)
{
    public Color color;
    public float alpha;

    public override string Format() => $"*+light({Util.ColorToHex(color)}, {alpha})";

    public override void Begin()
    {
        base.Begin();
        UI.Get()?.ShowWindow<UIStoryLightWindow>()?.SetProperty(color.R, color.G, color.B, color.A, alpha / 100);
    }
}

/// <summary>Lifts the screen's tint.</summary>
public sealed class BookScriptCmd_LightEnd() : BookScriptWaitingCmd(ECmdType.LightEnd)
{
    public override string Format() => "*-light";

    public override void Begin()
    {
        base.Begin();
        UI.Get()?.HideWindow<UIStoryLightWindow>();
    }
}

/// <summary>Tints the scene behind the roles. The opacity is in percent.</summary>
public sealed class BookScriptCmd_MaskBegin() : BookScriptWaitingCmd(ECmdType.MaskBegin)
{
    public Color color;
    public float alpha;

    public override string Format() => $"*+mask(0x{Util.ColorToHex(color)}, {alpha})";

    protected override void InitCmdList() => Add(new BookSubCmdSceneMaskShow(color, alpha / 100));
}

/// <summary>Lifts the scene's tint.</summary>
public sealed class BookScriptCmd_MaskEnd() : BookScriptWaitingCmd(ECmdType.MaskEnd)
{
    public override string Format() => "*-mask";

    protected override void InitCmdList() => Add(new BookSubCmdSceneMaskHide());
}

/// <summary>Blurs the picture until the blur is ended.</summary>
public sealed class BookScriptCmd_VagueBegin() : BookScriptWaitingCmd(ECmdType.VagueBegin)
{
    public override string Format() => "*+vague";

    public override void Begin()
    {
        base.Begin();
        BookCamera.Instance.ChangeEffect(StageShaders.Blur, -1);
    }
}

/// <summary>Ends the camera's effect.</summary>
public sealed class BookScriptCmd_VagueEnd() : BookScriptWaitingCmd(ECmdType.VagueEnd)
{
    public override string Format() => "*-vague";

    public override void Begin()
    {
        base.Begin();
        BookCamera.Instance.StopEffect();
    }
}

/// <summary>Ripples the picture for some seconds, or with 0 until the effect is ended.</summary>
public sealed class BookScriptCmd_WaterWave() : BookScriptCmd(ECmdType.Waterwave)
{
    public int number;

    public override string Format() => $"*+waterwave({number})";

    public override void Begin() => BookCamera.Instance.ChangeEffect(StageShaders.Water, number > 0 ? number : -1);
}

/// <summary>A marker that does nothing. The pair check takes it for the beginning of a blur.</summary>
public sealed class BookScriptCmd_Sweep() : BookScriptWaitingCmd(ECmdType.VagueBegin)
{
    public int count = 1;

    public override string Format() => $"*+sweep({count})";
}

/// <summary>The eyelids blink open.</summary>
public sealed class BookScriptCmd_OpenEye() : BookScriptWaitingCmd(ECmdType.OpenEye)
{
    public const float DURATION = 3;

    public override string Format() => "*+openeye";

    public override void Begin()
    {
        base.Begin();
        UI.Get()?.ShowWindow<UIStoryEyeCloseWindow>()?.OpenEye(DURATION);
    }

    protected override void InitCmdList() => Add(new BookSubCmdWaitForSeconds(DURATION));
}

/// <summary>The eyelids close over the screen.</summary>
public sealed class BookScriptCmd_CloseEye() : BookScriptWaitingCmd(ECmdType.CloseEye)
{
    public const float DURATION = 1;

    public override string Format() => "*+closeeye";

    public override void Begin()
    {
        base.Begin();
        UI.Get()?.ShowWindow<UIStoryEyeCloseWindow>()?.CloseEye(DURATION);
    }

    protected override void InitCmdList() => Add(new BookSubCmdWaitForSeconds(DURATION));
}
