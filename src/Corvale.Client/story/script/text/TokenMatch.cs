namespace Corvale.Client;

/// <summary>Matches a short text (an option, a cost, a condition, a placeholder) against a row of tokens. Good for one match.</summary>
public sealed class TokenMatch
{
    public readonly List<Token> tokens = [];

    public TokenString AddToken(params IEnumerable<string> strList) => Add(new TokenString(strList));
    public TokenString AddToken(ETokenType tokenType, params IEnumerable<string> strList) => Add(new TokenString(strList), tokenType);
    public TokenInt AddTokenInt() => Add(new TokenInt());
    public TokenReadTo AddTokenReadToEnd(ETokenType tokenType = ETokenType.Normal) => Add(new TokenReadTo(), tokenType);
    public TokenReadTo AddTokenReadTo(params char[] chars) => Add(new TokenReadTo(chars));
    public TokenReadUntil AddTokenReadUntil(params char[] chars) => Add(new TokenReadUntil(chars));
    public TokenString AddTokenRole() => AddToken(ScriptVocabulary.Roles);
    public TokenString AddTokenName() => AddToken("name", "lastname");
    public TokenString AddTokenAvatar() => AddToken(ScriptVocabulary.OutfitParts);
    public TokenString AddTokenAvatarConfigName() => AddToken(ScriptVocabulary.Outfits);
    public TokenString AddTokenItemPropList() => AddToken(ScriptVocabulary.ItemProps);
    public TokenString AddTokenItemSignList() => AddToken(ScriptVocabulary.ItemSigns);
    public TokenString AddTokenItemSearchingList() => AddToken(ScriptVocabulary.SearchSpots);
    public TokenString AddTokenEffect(EResSubDir subDir) => AddToken(ScriptVocabulary.Resources(subDir));
    public TokenString AddTokenCompareOp() => AddToken(ScriptVocabulary.CompareOps);

    /// <summary>True when every required token matched, in order, and no text is left.</summary>
    public bool Match(string text)
    {
        foreach (var token in tokens)
        {
            text = text.TrimStart();
            if (text.Length > 0)
                token.DoMatch(ref text);
            if (!token.isMatched && token.tokenType == ETokenType.Normal)
                return false;
        }
        return string.IsNullOrWhiteSpace(text);
    }

    /// <summary>Fills in "{anna name}" and "{anna lastname}", up to the first pair of braces that holds something else.</summary>
    public static void ReplaceRoleName(ref string text)
    {
        for (var open = text.IndexOf('{'); open >= 0;)
        {
            var close = text.IndexOf('}', open);
            if (close < 0 || NameFor(text[(open + 1)..close]) is not { } name)
                return;

            // The reader may have typed the name, so it is neither markup nor searched for further placeholders, nor does it turn the
            // author's words round.
            name = Markup.Escape(TextDirection.Isolate(name));
            text = text[..open] + name + text[(close + 1)..];
            open = text.IndexOf('{', open + name.Length);
        }
    }

    /// <summary>The role and the word ("name" or "lastname") of a placeholder such as "anna name", if it is one of a known role.</summary>
    public static (string Role, string Which)? ReadPlaceholder(string placeholder)
    {
        var match = new TokenMatch();
        var role = match.AddTokenRole();
        var which = match.AddTokenName();
        return match.Match(placeholder) ? (role.matchedValue, which.matchedValue) : null;
    }

    static string? NameFor(string placeholder)
    {
        if (ReadPlaceholder(placeholder) is not var (role, which))
            return null;

        // A role that has no record yet goes by its own name.
        var saved = BookReaderMgr.Get()?.storyData.FindRole(role);
        string[] candidates = [(which == "name" ? saved?.nickName : saved?.lastName) ?? "", saved?.roleName ?? "", role];
        return candidates.First(name => name.Length > 0);
    }

    T Add<T>(T token, ETokenType tokenType = ETokenType.Normal) where T : Token
    {
        token.tokenType = tokenType;
        tokens.Add(token);
        return token;
    }
}
