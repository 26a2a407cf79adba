/*
 * Turns the text of a story condition into an object that can be tested. ParseAny offers the text
 * to each static Parse in turn, where null passes it on, and the held item comes last because it
 * takes any text that is not blank. Parsing keeps names, operator and number; IsSuccess looks up
 * the current values through Book at each test.
 */
namespace Corvale.Client;

/// <summary>"anna courage >= 3": a property of a role.</summary>
public sealed class ConditionCompareInfo_RoleProp : CountCondition
{
    public string role = "";
    public string prop = "";

    protected override string Subject => $"{role} {prop}";
    protected override int Count => Book.GetRoleProp(role, prop);

    public static ConditionCompareInfo_RoleProp? Parse(string content)
    {
        // Compares first letters only, to save building a matcher: with a role "anna", "apple"
        // gets past this and is turned down by the match.
        if (!TokenString.MayBegin(content, ScriptVocabulary.Roles))
            return null;

        var match = new TokenMatch();
        match.AddTokenRole();
        match.AddTokenItemPropList();
        // The shared Parse appends operator and number to these tokens and calls the lambda only
        // after a match, so indexes 0 and 1 follow the order of the two calls above.
        return Parse(content, match, static subject =>
            new ConditionCompareInfo_RoleProp { role = subject[0].matchedValue, prop = subject[1].matchedValue });
    }
}

/// <summary>A condition on how many of something the main player holds.</summary>
public abstract class BagCondition : CountCondition
{
    public string sign = "";

    protected override string Subject => sign;
    protected override int Count => Book.ItemCount(sign);

    /// <summary>
    /// The signs must be the list that addSign puts in its token, or the first-letter test could
    /// turn down a text that would match.
    /// </summary>
    protected static T? Parse<T>(string content, IReadOnlyList<string> signs, Func<TokenMatch, Token> addSign)
        where T : BagCondition, new()
    {
        if (!TokenString.MayBegin(content, signs))
            return null;

        var match = new TokenMatch();
        addSign(match);
        return Parse(content, match, static subject => new T { sign = subject[0].matchedValue });
    }
}

/// <summary>"drawer > 0": the count of a search spot.</summary>
public sealed class ConditionCompareInfo_Searching : BagCondition
{
    public static ConditionCompareInfo_Searching? Parse(string content) =>
        Parse<ConditionCompareInfo_Searching>(content, ScriptVocabulary.SearchSpots, match => match.AddTokenItemSearchingList());
}

/// <summary>"clue = 2": the count of a sign.</summary>
public sealed class ConditionCompareInfo_SignCount : BagCondition
{
    public static ConditionCompareInfo_SignCount? Parse(string content) =>
        Parse<ConditionCompareInfo_SignCount>(content, ScriptVocabulary.ItemSigns, match => match.AddTokenItemSignList());
}

/// <summary>"anna outfit = gown": what a role wears.</summary>
public sealed class ConditionCompareInfo_RoleAvatar : ConditionCompareInfo
{
    public string role = "";
    public EAvatar avatarType;
    public EConditionCompare compareOp;
    public string target = "";

    public static ConditionCompareInfo_RoleAvatar? Parse(string content)
    {
        if (!TokenString.MayBegin(content, ScriptVocabulary.Roles))
            return null;

        var match = new TokenMatch();
        var role = match.AddTokenRole();
        var part = match.AddTokenAvatar();
        var op = match.AddTokenCompareOp();
        var outfit = match.AddTokenAvatarConfigName();
        if (!match.Match(content))
            return null;

        // TryParse heeds case here. If it fails, the fault is reported and the condition is still
        // made, with the enum's zero value as its part.
        if (!Enum.TryParse(part.matchedValue, out EAvatar type))
            ScriptFaults.Report("parse avatar type failed:" + ScriptFaults.Quote(content));
        return new() { role = role.matchedValue, avatarType = type, compareOp = ToCompare(op.matchedValue), target = outfit.matchedValue };
    }

    /// <summary>
    /// Both sides are numbers looked up at the moment of the test, so "=" holds when the worn part
    /// has the number of the named outfit.
    /// </summary>
    public override bool IsSuccess() => Compare(Book.GetRoleAvatar(role, avatarType), compareOp, Book.GetAvatarConfigPartID(role, target));

    public override string ToString() => $"{role} {avatarType} {FromCompare(compareOp)} {target}";
}

/// <summary>"key": whether the main player holds an item.</summary>
public sealed class ConditionCompareInfo_GainedItem : ConditionCompareInfo
{
    public string itemName = "";

    /// <summary>
    /// The name keeps its own case. A comparison that fits no other kind lands here whole, operator
    /// and number included.
    /// </summary>
    public static ConditionCompareInfo_GainedItem? Parse(string content) =>
        string.IsNullOrWhiteSpace(content) ? null : new() { itemName = content.Trim() };

    public override bool IsSuccess() => Book.IsItemGained(itemName);

    /// <summary>The name before a comparison ("trust" of "trust >= 2"), which then is a count that no table knows; else null.</summary>
    public string? UnknownCount => itemName.IndexOfAny(['<', '>', '=']) is > 0 and var at ? itemName[..at].Trim() : null;

    public override string ToString() => itemName;
}
