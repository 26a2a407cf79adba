namespace Corvale.Client;

/// <summary>The choice between reading by hand, turning lines by itself, and making the choices too.</summary>
public class PlayModes : Tabs
{
    public PlayModes() : base(_ => { }, "", "", "")
    {
        foreach (var (pill, key) in Pills.Zip(["^text_console_manual", "^text_console_auto_lines", "^text_console_auto_all"]))
            LateText.On(pill.Label, key);
    }

    /// <summary>Makes one of the three call when it is switched on.</summary>
    public Toggle Wire(EAutoPlay mode, Action chosen)
    {
        Pills[(int)mode].Changed = on =>
        {
            if (on)
                chosen();
        };
        return Pills[(int)mode];
    }

    protected override void OnEnable() => Group.Selected = (int)Constant.autoPlayType;
}
