namespace Corvale.Client;

/// <summary>"A. outfit gown*smile (cost: 20) pearls, tiara": a part, an outfit, an expression, and the parts that come with it.</summary>
public sealed class BookScriptCmd_SelectBranchOption_Avatar() : BookScriptCmd_SelectBranchOption(ECmdType.SelectBranchOptionAvatar)
{
    public EAvatar avatarType;

    /// <summary>The outfit's number.</summary>
    public int avatarName;

    public EFaceExpress faceExpress;
    public bool useCurrentAvatar;
    public int cost;
    public string desc = "";
    public readonly Dictionary<EAvatar, int> otherAvatars = [];
    public string roleName = "";

    public string GetButtonMsg() => propertyList?.GetMessageProperty() is { Length: > 0 } message ? message : desc;

    public int GetButtonCost() => propertyList?.GetCostProperty() ?? 0;

    protected override int ScriptCost() => cost;

    // An outfit whose price cannot be read is not offered, rather than given for nothing.
    bool unpriced;

    public override bool IsOffered => base.IsOffered && !unpriced;

    public override string Format()
    {
        var row = Book.configAvatarList.FindAvatar(roleName, avatarType, avatarName);
        if (row is null)
            Engine.Log.Error($"查找配置出错 {roleName}|{avatarType}|{avatarName}");
        return Logged($"{Letter}.{avatarType} {row?.avatarName}*{faceExpress} {propertyList}");
    }

    // A picture role tries an outfit on in a picture of its own, which must be there.
    public override BookResListBuilder.Info? FetchResInfo() => TriesOn ? NeedRole(roleName, Outfit) : null;

    public override void CheckResExist()
    {
        if (TriesOn)
            Require(Book.storyResLoader.HasOutfit(roleName, Outfit), "outfit", Outfit);
    }

    // An option that could not be read is reported as such already.
    bool TriesOn => avatarType == EAvatar.outfit && !useCurrentAvatar && errorMsg == "";

    string Outfit => BookResLoader.OutfitName(roleName, avatarName);

    public override void Begin()
    {
        if (useCurrentAvatar && Book.roleMgr.curRole is not null)
            avatarName = 0;
        Window<UIBookSelectAvatarWindow>()?.AddItem(this);
        Book.storyData.SaveEnableAvatar(avatarType, avatarName);
    }

    public override void ParseContent(BookScriptParserList parser)
    {
        if (parser.prevSelectBranch is not BookScriptCmd_Role role)
        {
            errorMsg = "parse content failed:" + headMsg;
            return;
        }

        roleName = role.roleName;
        if (Words(headMsg, '*') is not [var part, var outfit, .. { Length: <= 1 } expression])
        {
            errorMsg = "Parse select avatar item failed:" + headMsg;
            return;
        }

        useCurrentAvatar = outfit.ToLowerInvariant() is "current" or "cloth_remain";
        if (useCurrentAvatar)
            ParsePart(part);
        else
            ParseOutfit(part, outfit);

        if (expression is [var face] && !Enum.TryParse(face, out faceExpress))
            errorMsg = "face express parse failed:" + face;
    }

    static string[] Words(string text, char separator) => text.Split([' ', separator], StringSplitOptions.RemoveEmptyEntries);

    void ParseOutfit(string part, string outfit)
    {
        if (Book.configAvatarList.FindAvatar(roleName, outfit) is { } own)
        {
            // The line's price, when it names one, is the price of this pick; else the outfit's own.
            var ownPrice = propertyList?.NamesCost != true;
            (avatarType, avatarName, cost) = ((EAvatar)own.partId, own.avatarNo, ownPrice ? own.cost : GetButtonCost());
            if (ownPrice && !own.HasPrice)
                (unpriced, errorMsg) = (true, "outfit price not readable:" + outfit);
        }
        else
        {
            if (Book.configAvatarEnList.FindAvatar(outfit) is { } shared)
                (avatarName, desc) = (shared.partID, shared.desc);
            else if (!int.TryParse(outfit, out avatarName))
                errorMsg = "avatar name not found:" + outfit;
            cost = GetButtonCost();
            ParsePart(part);
        }

        foreach (var name in Words(endMsg, ','))
            if (Book.configAvatarList.FindAvatar(roleName, name) is { } other)
                otherAvatars.TryAdd((EAvatar)other.partId, other.avatarNo);
    }

    void ParsePart(string part)
    {
        if (!Enum.TryParse(part.ToLowerInvariant(), out avatarType))
            errorMsg = "avatar type parse failed:" + part;
    }
}
