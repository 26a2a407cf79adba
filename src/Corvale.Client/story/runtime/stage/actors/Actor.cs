using Kind = Corvale.Client.ActorAvatar.EAvatar;

namespace Corvale.Client;

/// <summary>A figure with outfit slots, or a flat picture.</summary>
public enum ERoleType { Skeleton, Image }

/// <summary>A role of the story. Its figure stays in the wings; what stands, moves and fades on the stage is its image.</summary>
public class Actor : Component
{
    const float OffscreenDistance = 5;

    public string roleName = "", nickName = "", lastName = "", countryName = "";
    public EScenePos scenePos;
    public ERoleType roleType;

    Figure? mFigure;
    ActorAvatar mAvatar = null!;
    ActorAnimationMgr expressions = null!;
    int mFacing = 1;
    ActorImage mImage = null!;
    Node? mDiamondAvatarEffect;

    public bool isMainPlayer => BookReaderMgr.Instance.IsMainPlayer(roleName.ToLowerInvariant());

    /// <summary>Its figure or picture.</summary>
    public Artwork? Artwork { get; private set; }

    public void ChangeAvatar(Kind avatar, int i) => mAvatar.ChangeAvatar(avatar, i);

    public void CloseAvatar(Kind avatar) => mAvatar.CloseAvatar(avatar);

    public void ChangeAvatar(EAvatar avatarType, int i)
    {
        // A picture shows its outfit whole, so another outfit is another picture.
        if (avatarType == EAvatar.outfit && Artwork is StagePicture picture
            && BookReaderMgr.Instance.storyResLoader.LoadOutfitPicture(roleName, i) is { } outfit)
            picture.Sprite = outfit;
        if (KindOf(avatarType) is { } kind)
            ChangeAvatar(kind, i);
        if (avatarType == EAvatar.outfit && BookReaderMgr.Instance.configClothList.FindCloth(roleName, i) is { } cloth)
            WearAccessories(cloth);
    }

    public void CloseAvatar(EAvatar avatarType)
    {
        if (KindOf(avatarType) is { } kind)
            CloseAvatar(kind);
    }

    /// <summary>Puts on what the save says the role wears.</summary>
    public void Wear(DataStoryRole saved)
    {
        foreach (var part in saved.avatarList)
        {
            // As on the stage, the number 0 for the body, the outfit or the hair is the figure's own; only less takes it off.
            if (part.index > 0 || part.index == 0 && IsBasic(part.avatarType))
                ChangeAvatar(part.avatarType, part.index);
            else
                CloseAvatar(part.avatarType);
        }
        if (saved.hideHair == 1)
            CloseAvatar(Kind.hair);
    }

    public void PlayAnimation(EFaceExpress anim, bool canReplay = false) => expressions.PlayAnimation(anim, canReplay);

    public void SetVisible(bool v) => Node.Active = mImage.Node.Active = v;

    /// <summary>1 faces left, -1 right.</summary>
    public void SetFacing(int n)
    {
        mFacing = n;
        if (roleType == ERoleType.Image)
            Node.Scale = Node.Scale with { X = n };
        else
            mFigure?.Skeleton.ScaleX = n;
    }

    public void TurnLeft() => SetFacing(1);

    public void TurnRight() => SetFacing(-1);

    public ActorImage GetImage() => mImage;

    public Vector2 GetPos() => mImage.Node.WorldPosition;

    public void SetPos(Vector2 pos)
    {
        mImage.Node.KillTweens();
        mImage.Node.WorldPosition = pos;
    }

    public Vector2 GetOffscreenPos() => GetPos() + new Vector2(isMainPlayer ? -OffscreenDistance : OffscreenDistance, 0);

    public Tween SlideOut(float duration) => mImage.Node.MoveInWorldTo(GetOffscreenPos(), duration, Ease.InOutSine);

    public void Show(float duration) => mImage.TweenAlpha(duration, 1, null);

    public void Hide(float duration) => mImage.TweenAlpha(duration, 0, () => BookCamera.Get()?.HideRoleCamera());

    public void SetAlpha(float a) => mImage.SetAlpha(a);

    public void LoadDiamondAvatarEffect() => mDiamondAvatarEffect ??= ResLoader.LoadFromAll(StageTemplates.PaidOutfitSparkle, mImage.Node);

    public void UnloadDiamondAvatarEffect()
    {
        mDiamondAvatarEffect?.Destroy();
        mDiamondAvatarEffect = null;
    }

    /// <summary>Dresses and turns the figure as has been asked so far. It happens by itself when the actor first comes on stage.</summary>
    public void Prepare()
    {
        if (mFigure is not null || Artwork is not Figure figure)
            return;
        mAvatar.Init(mFigure = figure);
        expressions.Init(figure);
        SetFacing(mFacing);
    }

    protected override void OnWake()
    {
        (mAvatar, expressions) = (Node.Attach<ActorAvatar>(), Node.Attach<ActorAnimationMgr>());
        Artwork = Node.GetAll<Figure>().FirstOrDefault() ?? Node.GetAll<Artwork>().FirstOrDefault();
        mImage = ResLoader.LoadFromAll<ActorImage>(StageTemplates.ActorImage)!;
        mImage.meshRender.Get<ArtworkView>()?.Source = Artwork;
        mImage.SetAlpha(0);
    }

    protected override void OnStart() => Prepare();

    protected override void OnDestroy() => mImage.Node.Destroy();

    void WearAccessories(ConfigStoryCloth cloth)
    {
        (Kind, int)[] accessories =
        [
            (Kind.acc_necklace, cloth.acc_necklace), (Kind.acc_earing, cloth.acc_earring), (Kind.acc_braceletL, cloth.acc_braceletL),
            (Kind.acc_braceletR, cloth.acc_braceletR), (Kind.acc_handbag, cloth.acc_handbag), (Kind.acc_hat, cloth.acc_hat),
            (Kind.acc_glasses, cloth.acc_glasses),
        ];
        foreach (var (kind, part) in accessories)
        {
            if (part > 0)
                ChangeAvatar(kind, part);
            else
                CloseAvatar(kind);
        }
    }

    /// <summary>The parts that a figure always has one of, unless a story takes them off.</summary>
    public static bool IsBasic(EAvatar part) => part is EAvatar.face or EAvatar.outfit or EAvatar.hair;

    // Earrings have no entry: they come and go only with an outfit.
    static Kind? KindOf(EAvatar part) => part switch
    {
        EAvatar.face => Kind.body,
        EAvatar.outfit => Kind.cloth,
        EAvatar.hair => Kind.hair,
        EAvatar.necklace => Kind.acc_necklace,
        EAvatar.braceletl => Kind.acc_braceletL,
        EAvatar.braceletr => Kind.acc_braceletR,
        EAvatar.handbag => Kind.acc_handbag,
        EAvatar.hat => Kind.acc_hat,
        EAvatar.glasses => Kind.acc_glasses,
        EAvatar.specloth => Kind.acc_specloth,
        EAvatar.headwear => Kind.acc_headwear,
        EAvatar.backwear => Kind.acc_backwear,
        _ => null,
    };
}
