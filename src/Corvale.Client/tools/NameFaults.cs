namespace Corvale.Client;

/// <summary>
/// The names that a chapter's lines lack, each told once, at the first line that uses it, with how many lines after it use it too:
/// a role misspelt in its table would otherwise be told on every line that it speaks.
/// </summary>
public sealed class NameFaults
{
    static NameFaults? current;

    readonly List<(BookScriptCmd First, string Fault, bool Counted)> firsts = [];
    readonly Dictionary<string, int> more = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Checks one line, whose lacking names come to this tally. A check does not span frames, so others never mix in. The line's fault
    /// names what it lacks, so a file that it would show is not told again as missing.
    /// </summary>
    public T Over<T>(Func<T> check)
    {
        var (outer, missing) = (current, ResLoader.TellMissing);
        (current, ResLoader.TellMissing) = (this, _ => { });
        try
        {
            return check();
        }
        finally
        {
            (current, ResLoader.TellMissing) = (outer, missing);
        }
    }

    public void Over(Action check) => Over(() =>
    {
        check();
        return 0;
    });

    /// <summary>A name that a line lacks: kept for the tally that checks it, and told at once when none does.</summary>
    public static void Tell(BookScriptCmd cmd, string fault)
    {
        if (current is { } tally)
            tally.Add(cmd, fault);
        else
            cmd.LogError(fault);
    }

    public void Add(BookScriptCmd cmd, string fault)
    {
        if (more.TryGetValue(fault, out var count))
            more[fault] = count + 1;
        else
        {
            more[fault] = 0;
            firsts.Add((cmd, fault, true));
        }
    }

    /// <summary>A fault of a line that is no lacking name, told in its place among them.</summary>
    public void AddLine(BookScriptCmd cmd, string fault) => firsts.Add((cmd, fault, false));

    /// <summary>Tells each name found so far, in the order of the lines that first lacked them, and begins again.</summary>
    public void TellAll()
    {
        foreach (var (cmd, fault, counted) in firsts)
            cmd.LogError(fault, counted ? more[fault] : 0);
        firsts.Clear();
        more.Clear();
    }
}
