using System.Diagnostics;

namespace Corvale.Client;

// What the authors' tools ask about the chapter parsed last. Every finding goes to the error log.
public sealed partial class BookScriptParserList
{
    static readonly (ECmdType Opening, ECmdType Closing)[] Pairs =
    [
        (ECmdType.Begin, ECmdType.End),
        (ECmdType.CloseUpBegin, ECmdType.CloseUpEnd),
        (ECmdType.LightBegin, ECmdType.LightEnd),
        (ECmdType.FootPrintBegin, ECmdType.FootPrintEnd),
        (ECmdType.MaskBegin, ECmdType.MaskEnd),
        (ECmdType.PhoneCallBegin, ECmdType.PhoneCallEnd),
        (ECmdType.PhoneTextBegin, ECmdType.PhoneTextEnd),
        (ECmdType.VagueBegin, ECmdType.VagueEnd),
        (ECmdType.VideoBegin, ECmdType.VideoEnd),
        (ECmdType.LetterSpineOpen, ECmdType.LetterSpineClose),
        (ECmdType.OpenEye, ECmdType.CloseEye),
    ];

    public void CheckGrammer()
    {
        foreach (var (opening, closing) in Pairs)
            CheckPair(opening, closing);
        CheckEffects();
        CheckGoto();
        CheckConditions();
        CheckProperties();
        CheckPlaceholders();
        CheckChoices();
    }

    /// <summary>
    /// Checks every command's resources, as many in a frame as fit in a slice of the machine's own time, so that a long chapter takes
    /// as long as the checks do, and the window still moves the tool's bar between slices. Each lacking name is told once.
    /// </summary>
    public IEnumerable<Wait> CoCheckCmdRes()
    {
        const double Slice = 0.012;
        var cmds = mInitialFrame.cmdList;
        var tool = UIToolBookPanel.Get();
        tool?.SetSliderProgress(0);
        var began = Stopwatch.GetTimestamp();
        var names = new NameFaults();
        for (var i = 0; i < cmds.Count; i++)
        {
            names.Over(cmds[i].CheckResExist);
            if (Stopwatch.GetElapsedTime(began).TotalSeconds < Slice)
                continue;
            tool?.SetSliderProgress((i + 1f) / cmds.Count);
            yield return Wait.EndOfFrame;
            began = Stopwatch.GetTimestamp();
        }
        names.TellAll();
        tool?.SetSliderProgress(1);
    }

    void CheckPair(ECmdType opening, ECmdType closing)
    {
        BookScriptCmd? open = null;
        foreach (var cmd in mInitialFrame.cmdList)
        {
            var type = cmd.GetCmdType();
            if (type == opening && open is not null)
            {
                open.LogError("pair not matched:" + open.lineContent);
                return;
            }
            if (type == closing && open is null)
            {
                cmd.LogError("pair not matched" + cmd.lineContent);
                return;
            }
            if (type == opening || type == closing)
                open = type == opening ? cmd : null;
        }

        // A call or a chat left open keeps the phone on screen to the chapter's end.
        if (open is not null && opening is ECmdType.PhoneCallBegin or ECmdType.PhoneTextBegin)
            open.LogError("pair not matched:" + open.lineContent);
    }

    /// <summary>An effect is closed by its name, which must have been opened on an earlier line.</summary>
    void CheckEffects()
    {
        var opened = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var cmd in mInitialFrame.cmdList)
        {
            if (cmd is BookScriptCmd_Effect effect)
                opened.Add(effect.name);
            else if (cmd is BookScriptCmd_EffectClose close && !opened.Contains(close.name))
                close.LogError("pair not matched" + close.lineContent);
        }
    }

    /// <summary>
    /// A condition that compares a name which no table has is read as an item's name, and never holds. Each name is told once.
    /// </summary>
    void CheckConditions()
    {
        var names = new NameFaults();
        foreach (var cmd in mInitialFrame.cmdList)
        {
            if (PropertiesOf(cmd)?.conditionInfo is ConditionCompareInfo_GainedItem { UnknownCount: { } name })
                names.Add(cmd, "counter not found:" + name);
        }
        names.TellAll();
    }

    /// <summary>
    /// A tail that could not be read whole ("cost: 99999999999") counts for as much as was read, so that an option may cost nothing.
    /// Only an outfit change tells it as it is read.
    /// </summary>
    void CheckProperties()
    {
        foreach (var cmd in mInitialFrame.cmdList)
        {
            if (PropertiesOf(cmd)?.errorMsg is { Length: > 0 } fault && fault != cmd.errorMsg)
                cmd.LogError(fault);
        }
    }

    static BookScriptCmdPropertyList? PropertiesOf(BookScriptCmd cmd) => cmd switch
    {
        BookScriptCmd_RoleTalk talk => talk.propertyList,
        BookScriptCmd_Goto jump => jump.propertyList,
        BookScriptCmd_SelectBranchOption option => option.propertyList,
        BookScriptCmd_ChangeAvatar change => change.propertyList,
        BookScriptCmd_Scene scene => scene.propList,
        _ => null,
    };

    void CheckGoto()
    {
        var flags = new HashSet<string>(BookScriptCmd_Flag.Names);
        foreach (var label in mInitialFrame.cmdList.OfType<BookScriptCmd_Flag>())
            if (!flags.Add(label.flag))
                label.LogError("flag exist");

        // An option jumps as a goto line does, and is lost the same way.
        foreach (var cmd in mInitialFrame.cmdList)
            if (cmd switch { BookScriptCmd_Goto jump => jump.flag, BookScriptCmd_SelectBranchOption option => option.gotoFlag, _ => "" }
                is { Length: > 0 } flag && !flags.Contains(flag))
                cmd.LogError("flag not found");
    }

    /// <summary>
    /// The reader fills in "{anna name}" and "{anna lastname}" up to the first pair of braces that holds anything else, and shows that
    /// one and all after it as they are written: a role that no table has, a misspelt word, or a second moving phrase, which only a
    /// speech's first pair of braces can be. Each line tells the first, and a role that no table has is told once.
    /// </summary>
    void CheckPlaceholders()
    {
        var names = new NameFaults();
        foreach (var cmd in mInitialFrame.cmdList)
        {
            // A speech has taken its moving phrase out of the braces already.
            var text = cmd is BookScriptCmd_RoleTalk talk ? talk.msg : cmd.lineContent;
            for (var open = text.IndexOf('{'); open >= 0 && text.IndexOf('}', open) is > 0 and var close; open = text.IndexOf('{', close))
            {
                var inner = text[(open + 1)..close];
                if (TokenMatch.ReadPlaceholder(inner) is not null)
                    continue;
                var words = inner.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (words is [not ['*', ..], .., _] and [.. var role, var which] && which.ToLowerInvariant() is "name" or "lastname")
                    names.Add(cmd, "role not found:" + string.Join(' ', role));
                else
                    names.AddLine(cmd, $"braces shown as written:{{{inner}}}");
                break;
            }
        }
        names.TellAll();
    }
}
