using System.Text.RegularExpressions;

namespace Corvale.Client;

/// <summary>Dresses a figure. A slot's name says which kind of part it shows, an attachment's name which part numbers it serves.</summary>
public partial class ActorAvatar : Component
{
    /// <summary>The kinds of slot, spelled as slot names begin.</summary>
    public enum EAvatar
    {
        nil, body, cloth, hair, acc_hat, acc_necklace, acc_earing, acc_braceletL, acc_braceletR, acc_glasses, acc_specloth,
        acc_headwear, acc_backwear, acc_handbag, count,
    }

    /// <summary>A slot with all that it can show.</summary>
    public sealed record SlotInfo(EAvatar avatar, SkeletonSlot slot, List<AttachmentInfo> attachments)
    {
        /// <summary>Clothes fall back to the first, so that nobody is left undressed.</summary>
        public Attachment? FindAttachment(int i) =>
            (attachments.Find(each => each.listIndex.Contains(i)) ?? (avatar == EAvatar.cloth ? attachments[0] : null))?.value;
    }

    /// <summary>An attachment and the parts it serves.</summary>
    public sealed record AttachmentInfo(Attachment value)
    {
        public readonly List<int> listIndex = GetNumber(value.Name);

        public int mIndexMax => listIndex.Max();
        public int mIndexMin => listIndex.Min();

        /// <summary>"cloth_12_b" serves 12, "cloth(1,3)" both, and a name without a number 1.</summary>
        public static List<int> GetNumber(string name)
        {
            var bracket = name.IndexOf(')');
            var text = bracket < 0 ? name : name[..bracket];
            List<int> numbers = [.. Digits().Matches(text).Take(bracket < 0 ? 1 : int.MaxValue).Select(Parse)];
            if (numbers.Count == 0 || bracket >= 0 && !char.IsAsciiDigit(text[^1]))
                numbers.Add(1);
            return numbers;

            static int Parse(Match digits) => int.TryParse(digits.ValueSpan, out var number) ? number : int.MaxValue;
        }
    }

    const int TakenOff = -1;

    /// <summary>By kind: the highest part there is, and the part shown (0 when taken off).</summary>
    public readonly int[] mAvatarCountList = new int[(int)EAvatar.count], mAvatarIndexList = new int[(int)EAvatar.count];

    public int mDefaultClothIndex;

    // Changes asked for before the figure is ready.
    readonly int[] mAvatarIndexTmpList = new int[(int)EAvatar.count];
    List<SlotInfo> mSlotInfos = [];
    Figure? mFigure;
    Skeleton? mSkeleton;
    Skin? mSkin;

    static IEnumerable<EAvatar> Kinds => Enum.GetValues<EAvatar>()[1..^1];

    public static EAvatar FindAvatarType(string slotName) => slotName switch
    {
        "acc_braceletl" => EAvatar.acc_braceletL,
        "acc_braceletr" => EAvatar.acc_braceletR,
        _ => Kinds.FirstOrDefault(kind => slotName.StartsWith(kind.ToString(), StringComparison.Ordinal)),
    };

    public void Init(Figure figure)
    {
        (mFigure, mSkeleton) = (figure, figure.Skeleton);
        mSkin = mSkeleton.Rig.Skins.FirstOrDefault() ?? mSkin;
        var bySlot = (mSkin?.Attachments ?? []).ToLookup(attachment => attachment.Slot, attachment => new AttachmentInfo(attachment));
        mSlotInfos =
        [
            .. mSkeleton.Slots.Where(slot => bySlot.Contains(slot.Name))
                .Select(slot => new SlotInfo(FindAvatarType(slot.Name), slot, [.. bySlot[slot.Name]])),
        ];

        foreach (var (kind, _, attachments) in mSlotInfos)
            mAvatarCountList[(int)kind] = Math.Max(mAvatarCountList[(int)kind], attachments.Max(each => each.mIndexMax));
        var basics = mSlotInfos.Where(info => IsBasic(info.avatar)).SelectMany(info => info.attachments);
        mDefaultClothIndex = Math.Max(1, basics.Min(each => (int?)each.mIndexMin) ?? 1);

        foreach (var kind in Kinds)
        {
            var asked = mAvatarIndexTmpList[(int)kind];
            if (asked == TakenOff || asked == 0 && kind == EAvatar.acc_specloth)
                CloseAvatar(kind);
            else if (asked != 0 || IsBasic(kind))
                ChangeAvatar(kind, asked);
        }
    }

    public void ChangeAvatar(EAvatar avatar, int i)
    {
        if (mFigure is null)
            mAvatarIndexTmpList[(int)avatar] = i;
        else
            ChangeAvatarRF(avatar, i);
    }

    public bool ChangeAvatarRF(EAvatar avatar, int i)
    {
        // 0 is what the save answers for a part never chosen, which must not cost the role its body or hair.
        if (i == 0 && IsBasic(avatar))
            i = mDefaultClothIndex;
        Dress(avatar, i, info => info.FindAttachment(i));
        return true;
    }

    public void CloseAvatar(EAvatar avatar)
    {
        if (mFigure is null)
            mAvatarIndexTmpList[(int)avatar] = TakenOff;
        else
            Dress(avatar, 0, _ => null);
    }

    void Dress(EAvatar kind, int part, Func<SlotInfo, Attachment?> choose)
    {
        mAvatarIndexList[(int)kind] = part;
        foreach (var info in mSlotInfos.Where(info => info.avatar == kind))
            info.slot.Attachment = choose(info);
    }

    static bool IsBasic(EAvatar kind) => kind is EAvatar.body or EAvatar.cloth or EAvatar.hair;

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
