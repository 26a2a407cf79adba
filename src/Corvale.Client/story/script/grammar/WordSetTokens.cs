using System.Text;

namespace Corvale.Client;

/// <summary>One word of a set. The script's word is lower-cased and the set is not, so an entry with a capital never matches.</summary>
class GrammerTokenStrList(params IEnumerable<string> words) : GrammerToken
{
    readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> mValueList = words.ToHashSet().GetAlternateLookup<ReadOnlySpan<char>>();

    public void AddStr(string s) => mValueList.Add(s);

    // Roles, resources and the like are written as the book names them, so most lines can share the name.
    protected override string? Known(StringBuilder word) =>
        word.GetChunks() is var chunks && chunks.MoveNext() && chunks.Current.Length == word.Length
        && mValueList.TryGetValue(chunks.Current.Span, out var name) ? name : null;

    public override bool IsMatch(ReadOnlySpan<char> token)
    {
        var lowered = token.Length <= 64 ? stackalloc char[token.Length] : new char[token.Length];
        token.ToLowerInvariant(lowered);
        return mValueList.Contains(lowered);
    }
}

/// <summary>The name of an enumeration member.</summary>
abstract class GrammerTokenEnum<T>(IEnumerable<string>? names = null) : GrammerTokenStrList(names ?? Enum.GetNames<T>())
    where T : struct, Enum
{
    public T value;

    public override void Do(ReadOnlySpan<char> token, GrammerNode node)
    {
        base.Do(token, node);
        if (Enum.TryParse<T>(token, ignoreCase: true, out var member))
            value = member;
        else
            ScriptFaults.Report($"parse {typeof(T).Name} failed:{ScriptFaults.Quote(token)}");
    }
}

/// <summary>A facial expression.</summary>
sealed class GrammerTokenFace() : GrammerTokenEnum<EFaceExpress>(Enum.GetNames<EFaceExpress>().Take((int)EFaceExpress.count));

/// <summary>A kind of bubble.</summary>
sealed class GrammerTokenDialog : GrammerTokenEnum<EDialog>;

/// <summary>An outfit part.</summary>
sealed class GrammerTokenAvatar() : GrammerTokenEnum<EAvatar>(ScriptVocabulary.OutfitParts);

/// <summary>"player" or "npc".</summary>
sealed class GrammerTokenStanding : GrammerTokenEnum<EActorStanding>;

/// <summary>A place on the stage.</summary>
sealed class GrammerTokenCameraPos : GrammerTokenEnum<EScenePos>;

/// <summary>A comparison operator.</summary>
sealed class GrammerTokenCompare() : GrammerTokenStrList(ScriptVocabulary.CompareOps)
{
    public EConditionCompare value;

    public override void Do(ReadOnlySpan<char> token, GrammerNode node)
    {
        base.Do(token, node);
        value = ConditionCompareInfo.ToCompare(matchedValue);
    }
}

/// <summary>Plus or minus.</summary>
sealed class GrammerTokenMathOp() : GrammerTokenStrList("+", "-");

/// <summary>"male" or "female".</summary>
sealed class GrammerTokenSex() : GrammerTokenStrList("male", "female");

/// <summary>A role of the open book, or an unnamed speaker.</summary>
sealed class GrammerTokenRole() : GrammerTokenStrList(ScriptVocabulary.Roles);

/// <summary>An outfit of the open book.</summary>
sealed class GrammerTokenAvatarConfigName() : GrammerTokenStrList(ScriptVocabulary.Outfits);

/// <summary>A role property of the open book.</summary>
sealed class GrammerTokenItemProp() : GrammerTokenStrList(ScriptVocabulary.ItemProps);

/// <summary>A sign (a counter without a picture) of the open book.</summary>
sealed class GrammerTokenItemSign() : GrammerTokenStrList(ScriptVocabulary.ItemSigns);

/// <summary>A search spot of the open book.</summary>
sealed class GrammerTokenItemSearching() : GrammerTokenStrList(ScriptVocabulary.SearchSpots);

/// <summary>Anything the open book counts: a sign, a property, a search spot or an item.</summary>
sealed class GrammerTokenAllItem() : GrammerTokenStrList(ScriptVocabulary.AllItems)
{
    public override EPriority GetPriority() => EPriority.Middle;
}

/// <summary>A resource of one folder of the open book.</summary>
abstract class GrammerTokenResList : GrammerTokenStrList
{
    protected GrammerTokenResList(EResSubDir subDir) => Load(subDir);

    public void Load(EResSubDir subDir)
    {
        foreach (var name in ScriptVocabulary.Resources(subDir))
            AddStr(name);
    }
}

/// <summary>An effect of the open book.</summary>
sealed class GrammerTokenEffect() : GrammerTokenResList(EResSubDir.effect);

/// <summary>An item of the open book.</summary>
sealed class GrammerTokenItem() : GrammerTokenResList(EResSubDir.item);

/// <summary>A video of the open book.</summary>
sealed class GrammerTokenVideo() : GrammerTokenResList(EResSubDir.video);
