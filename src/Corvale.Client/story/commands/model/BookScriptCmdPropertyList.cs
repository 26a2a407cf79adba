namespace Corvale.Client;

/// <summary>The tail of a line: "(a message, then condition: key cost: 20)". Words before the first name are the message.</summary>
public sealed class BookScriptCmdPropertyList
{
    /// <summary>The properties a tail may name.</summary>
    public enum EPropertyName { button, condition, cost, id, message, tag, count }

    static readonly string[] mPropertyNameList = Enum.GetNames<EPropertyName>()[..(int)EPropertyName.count];

    /// <summary>The values as read, in the order their names came. One that follows its name begins with a space.</summary>
    public PropertyValues propertyList;

    public ConditionCompareInfo? conditionInfo;
    public int costCount;
    public string errorMsg = "";

    public void Parse(ReadOnlySpan<char> content)
    {
        var key = EPropertyName.message;
        for (var rest = content.Trim(); !rest.IsEmpty; rest = rest.TrimStart())
        {
            var token = ReadToken(ref rest);
            if (NameOf(token.Trim()) is >= 0 and var named)
            {
                key = (EPropertyName)named;
                ReadSeparator(ref rest);
                propertyList[key] = "";
            }
            else
                propertyList[key] = propertyList.TryGetValue(key, out var value) ? string.Concat(value, " ", token) : token.ToString();
        }

        ParseCondition();
        ParseCost();
    }

    public string GetMessageProperty() => propertyList.GetValueOrDefault(EPropertyName.message, "");
    public string GetButtonProperty() => propertyList.GetValueOrDefault(EPropertyName.button, "");
    public string GetTagProperty() => propertyList.GetValueOrDefault(EPropertyName.tag, "");
    public int GetCostProperty() => NamesCost ? costCount : 0;
    public bool NamesCost => propertyList.ContainsKey(EPropertyName.cost);

    /// <summary>
    /// Whether the price names a number too great to be read. Read as 0 it would be free: the option is not offered, and what waits on
    /// the price is never paid for, so it never happens.
    /// </summary>
    public bool HasUnreadableCost { get; private set; }

    public bool IsConditionSuccess() => conditionInfo?.IsSuccess() ?? true;
    public bool IsCostSuccess() => !HasUnreadableCost && (costCount <= 0 || DataCenter.Get()?.m_dataCenterUser.GetDiamond() >= costCount);
    public bool IsSuccess() => IsConditionSuccess() && IsCostSuccess();

    public override string ToString()
    {
        var text = "";
        foreach (var (name, value) in propertyList)
            text = name == EPropertyName.message ? value : $"{text}{name}:{value} ";
        return $"({text.Trim()})";
    }

    static ReadOnlySpan<char> ReadToken(ref ReadOnlySpan<char> rest)
    {
        var length = rest.IndexOfAny(' ', ':') is >= 0 and var end ? Math.Max(end, 1) : rest.Length;
        var token = rest[..length];
        rest = rest[length..];
        return token;
    }

    /// <summary>The property a word names, in any letter case, or -1.</summary>
    static int NameOf(ReadOnlySpan<char> word)
    {
        Span<char> lowered = stackalloc char[16];
        if (word.Length > lowered.Length)
            return -1;

        lowered = lowered[..word.Length];
        word.ToLowerInvariant(lowered);
        for (var i = 0; i < mPropertyNameList.Length; i++)
            if (lowered.SequenceEqual(mPropertyNameList[i]))
                return i;
        return -1;
    }

    void ReadSeparator(ref ReadOnlySpan<char> rest)
    {
        rest = rest.TrimStart();
        if (rest.StartsWith(':'))
            rest = rest[1..];
        else if (!rest.IsEmpty)
            errorMsg = $"parse dot failed:{rest}";
    }

    void ParseCondition()
    {
        if (propertyList.TryGetValue(EPropertyName.condition, out var text)
            && (conditionInfo = ConditionCompareInfo.ParseAny(text)) is null or CountCondition { fault.Length: > 0 })
            errorMsg = conditionInfo is CountCondition { fault: var fault } ? fault : "parse condition failed:" + text;
    }

    void ParseCost()
    {
        if (!propertyList.TryGetValue(EPropertyName.cost, out var text))
            return;

        // "20" costs the same as "20 diamonds": the digits count wherever they stand, and a text without any costs nothing.
        Span<char> digits = text.Length <= 64 ? stackalloc char[text.Length] : new char[text.Length];
        if (TokenInt.Gather(text, digits) is > 0 and var count && !int.TryParse(digits[..count], out costCount))
            (errorMsg, HasUnreadableCost) = ("parse int failed:" + text, true);
    }
}
