namespace Corvale.Testing;

// The gallery: a picture of each window in each language, checked for what a proofreader would mark.
public sealed partial class Driver
{
    /// <summary>
    /// Lets motion settle, writes artifacts/gallery/LANGUAGE/NAME.png and fails on any text that is clipped, too small or missing,
    /// and on any error logged so far, such as a missing key or picture.
    /// </summary>
    public void Exhibit(string name, float settle = 0.6f)
    {
        // The pointer leaves the window, as a hand does after a tap, so that no button is pictured under it.
        Input.MovePointer(new(-1, -1));
        Wait(settle);
        var path = Screenshot($"gallery/{Language.Current.ToString().ToLowerInvariant()}/{name}");
        string[] faults =
        [
            .. from label in Shown.OfType<Label>()
               where label.PlainText != "" && !IsClippedAway(label)
               let fault = FaultOf(label)
               where fault is not null
               select $"\"{label.PlainText}\" {fault} ({label})",
            .. Faults.Distinct().Select(error => $"Logged: {error}"),
            .. StrayTapHint(),
        ];
        if (faults.Length > 0)
            throw new DriverException($"{path}\n{string.Join('\n', faults)}");
    }

    static string? FaultOf(Label label) => label switch
    {
        _ when label.PlainText.Contains("^text") => "is a raw key",
        { HasMissingGlyphs: true } => "has a character that no font has",
        { Overflows: true } when label.GetAbove<TextField>()?.Label != label => "overflows its label",
        { IsTruncated: true } when IsOurOwn(label.Text) => "is cut short",
        { FontSize: < Theme.SmallestText } => "is too small",
        { IsAnchored: false, Parent: Container box }
            when !box.Bounds.Inflate(2).Encloses(new(label.LocalPosition - label.Position + label.Bounds.Min, label.Size)) =>
            "sticks out of its container",
        _ when label.GetAbove<ScrollView>() is null && !label.Root.WorldBounds.Inflate(2).Encloses(label.WorldBounds) =>
            "leaves the screen",
        _ => null,
    };

    /// <summary>The reminder to tap belongs to the line that waits for the tap, shown in front of everything but the reader's buttons.</summary>
    static IEnumerable<string> StrayTapHint()
    {
        if (UI.Get() is not { } ui || ui.FindVisibleWindow<UIBookTapHintWindow>() is not { } hint || !hint.GetAll<Label>().Any())
            yield break;
        var shown = ui.ShownWindows.Where(window => window is not (UIBookTapHintWindow or UIBookFloatingWindow)).ToList();
        var isTalk = shown.LastOrDefault()?.windowType is EWindowType.RoleTalk or EWindowType.Narrator or EWindowType.PhoneTalk
            or EWindowType.PhoneText;
        if (hint.Line is not { } line || !UIBookTapHintWindow.IsWaitingAt(line) || !isTalk)
            yield return $"\"{Language.Text("^text_tap_to_continue")}\" belongs to no line on the screen";
    }

    // What people and books wrote may end in an ellipsis; what we wrote must fit.
    static bool IsOurOwn(string text) => Config.Instance.mul_language.values.Keys.Any(key => Language.Text((string)key) == text);
}
