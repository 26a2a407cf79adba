namespace Corvale.Client;

/// <summary>How a condition compares a saved value.</summary>
public enum EConditionCompare { Null, Greater, GreaterEqual, Equal, LessEqual, Less }

/// <summary>A story condition: parsed once with its chapter, tested against the reading state each time it is met.</summary>
public class ConditionCompareInfo
{
    protected static BookReaderMgr Book => BookReaderMgr.Instance;

    public virtual bool IsSuccess() => false;

    public static EConditionCompare ToCompare(string token)
    {
        var compare = (EConditionCompare)(Array.IndexOf(ScriptVocabulary.CompareOps, token) + 1);
        if (compare == EConditionCompare.Null)
            ScriptFaults.Report("parse condition compare op failed:" + ScriptFaults.Quote(token));
        return compare;
    }

    public static string FromCompare(EConditionCompare compare) =>
        ScriptVocabulary.CompareOps.ElementAtOrDefault((int)compare - 1) ?? "null";

    /// <summary>The first kind of condition that the text fits. Any text that fits no other names an item.</summary>
    public static ConditionCompareInfo? ParseAny(string content) =>
        ConditionCompareInfo_RoleProp.Parse(content)
        ?? ConditionCompareInfo_Searching.Parse(content)
        ?? ConditionCompareInfo_SignCount.Parse(content)
        ?? ConditionCompareInfo_RoleAvatar.Parse(content)
        ?? (ConditionCompareInfo?)ConditionCompareInfo_GainedItem.Parse(content);

    protected static bool Compare(int value, EConditionCompare compareOp, int other) => compareOp switch
    {
        EConditionCompare.Greater => value > other,
        EConditionCompare.GreaterEqual => value >= other,
        EConditionCompare.Equal => value == other,
        EConditionCompare.LessEqual => value <= other,
        EConditionCompare.Less => value < other,
        _ => false,
    };
}

/// <summary>A condition that ends in an operator and a number.</summary>
public abstract class CountCondition : ConditionCompareInfo
{
    public EConditionCompare compareOp;
    public int number;

    /// <summary>Why the number could not be read, which then is 0; else empty.</summary>
    public string fault = "";

    protected abstract string Subject { get; }
    protected abstract int Count { get; }

    public override bool IsSuccess() => Compare(Count, compareOp, number);

    public override string ToString() => $"{Subject} {FromCompare(compareOp)} {number}";

    /// <summary>Matches the tokens that name the subject, followed by the comparison.</summary>
    protected static T? Parse<T>(string content, TokenMatch subject, Func<List<Token>, T> create) where T : CountCondition
    {
        var op = subject.AddTokenCompareOp();
        var digits = subject.AddTokenInt();
        if (!subject.Match(content))
            return null;

        var condition = create(subject.tokens);
        condition.compareOp = ToCompare(op.matchedValue);
        if (!int.TryParse(digits.matchedValue, out condition.number))
            condition.fault = "parse condition value failed:" + content;
        return condition;
    }
}
