using static Corvale.Client.EResSubDir;

namespace Corvale.Client;

/// <summary>Turns the names that a script uses into resource paths, by the open book's resource table, and loads them.</summary>
public partial class BookResLoader
{
    const string FaceFolder = "books/Common/icon/face_thumb/";
    const string PictureRole = "2";

    public string mBookName = "", mScript = "";
    public List<BookResListBuilder.Info> mReslist = [];

    static BookReaderMgr Book => BookReaderMgr.Instance;

    /// <summary>Tells of a name that the book's tables lack. The tools set it to tell the line that uses the name.</summary>
    public static Action<string> Complain { get; set; } = Log.Error;

    /// <summary>The file that a command needs; a name that the tables lack is told to <paramref name="complain"/>.</summary>
    public static BookResListBuilder.Info? NeedOf(BookScriptCmd cmd, Action<string> complain)
    {
        Complain = complain;
        try
        {
            return cmd.FetchResInfo();
        }
        finally
        {
            Complain = Log.Error;
        }
    }

    public void SetProperty(string bookName, string script) => (mBookName, mScript, mReslist) = (bookName, script, []);

    public string GetBookPath() => "books/" + mBookName;

    public TextFile? LoadConfig(string name) => ResLoader.LoadText($"{GetBookPath()}/{config}/{name}");
    public TextFile? LoadScript(int chapter) => ResLoader.LoadText($"{GetBookPath()}/{script}/chapter({chapter})");

    public string BgResName(string name) => PathOf(bg, name, "BgResName not found:");
    public string IconItemResName(string name) => PathOf(item, name, "ItemResName file not found:");
    public string VideoResName(string name) => PathOf(video, name, "VideoResName file not found:");
    public string MusicResName(string name) => PathOf(music, name, "MusicResName file not found:");
    public string EffectResName(string name) => PathOf(effect, name, "EffectResName effect name not found:");

    public Texture? LoadItem(string name) => TextureOf(Row(item, name));
    public bool HasItem(string name) => Row(item, name) is not null;
    public Texture? LoadIconItem(string name) => TextureOf(Row(item, name, "item file not found:"));

    // Only the first of the two ways to draw a scene: the caller tells of one that neither finds.
    public Node? LoadBGPrefab(string name) => InstanceOf(Row(bg, name));
    public bool HasScene(string name) => Row(bg, name) is not null;
    public Node? LoadEffect(string name) =>
        Row(effect, name, "LoadEffect failed:") is { } row ? InstanceOf(row) ?? Missing("effect", name, row.LocalPathPrefab()) : null;
    public string GetEffectType(string name) => Row(effect, name)?.type ?? "";

    /// <summary>Whatever its pixels, the picture comes out as high as a scene once the scene manager has placed it.</summary>
    public Node? LoadBGImage(string name)
    {
        if (Row(bg, name) is not { } row || ResLoader.LoadSprite(row.LocalPath()) is not { } sprite)
            return null;
        var height = BookSceneMgr.SceneHeight / BookSceneMgr.SceneScale;
        var picture = new StagePicture { Name = "BGSprite", Sprite = sprite, Height = height };
        picture.SetParent(ResLoader.DefaultSlot());
        return picture;
    }

    /// <summary>Plays a tune or a sound of the shared table; one that it lacks was told at its line when the reader looked ahead.</summary>
    public void PlayMusic(string name, bool isMusic)
    {
        if (Row(music, name) is { } row)
            BookSoundMgr.Get()?.DownLoadAndPlay(row.LocalPath(), isMusic);
    }

    public void StopAudio(bool isMusic) => BookSoundMgr.Get()?.StopAudio(isMusic);

    public string IconFaceResName(string roleName, string sex)
    {
        if (Row(role, roleName) is not { } row)
            return $"{FaceFolder}Common_{(sex.ToLowerInvariant() == "male" ? "Male" : "Female")}_thumb";
        var saved = Book.storyData.GetRole(roleName);
        return $"{FaceFolder}{row.resName}_{Part(EAvatar.face)}_{Part(EAvatar.hair)}_thumb";

        // Only looked up: an entry made here would say "taken off", and leave the role without face or hair. There is no picture
        // of a face without its hair, so one taken off is drawn as the figure's own.
        int Part(EAvatar kind) => saved.FindAvatar(kind)?.index is > 0 and var number ? number : 1;
    }

    public Sprite? LoadIconFace(string roleName, string sex) => ResLoader.LoadSprite(IconFaceResName(roleName, sex));

    public string RoleResName(string roleName, string avatarName) => Row(role, roleName, "RoleResName role name not found:") switch
    {
        null => "",
        { type: PictureRole } row =>
            OutfitFiles(row, roleName, avatarName).FirstOrDefault(IsListed) ?? $"{row.LocalPathRoleTexture()}_{avatarName}",
        var row => row.LocalPath(),
    };

    /// <summary>Whether a role can be shown in an outfit: a picture role needs a picture of it, a figure has its parts inside.</summary>
    public bool HasOutfit(string roleName, string avatarName) =>
        Row(role, roleName) is not { type: PictureRole } row || OutfitFiles(row, roleName, avatarName).Any(IsListed);

    public Node? LoadRole(string roleName, out ERoleType type, string avatarName)
    {
        var row = Row(role, roleName, "LoadRole failed:");
        type = row?.type == PictureRole ? ERoleType.Image : ERoleType.Skeleton;
        return type == ERoleType.Image ? LoadPictureRole(row!, roleName, avatarName) : InstanceOf(row);
    }

    static StagePicture? LoadPictureRole(ConfigStoryRes row, string roleName, string avatarName)
    {
        if (avatarName == "" && Book.storyData.FindRole(roleName)?.FindAvatar(EAvatar.outfit) is { index: > 0 and var worn })
            avatarName = OutfitName(roleName, worn);
        if (PictureOf(row, roleName, avatarName) is not { } sprite)
            return null;
        return Scenes.Add(new StagePicture { Name = roleName, Sprite = sprite, Pivot = sprite.Pivot, Y = 8.5f });
    }

    /// <summary>A picture role's picture in an outfit by its number, as an outfit choice tries it on; null for any other role.</summary>
    public Sprite? LoadOutfitPicture(string roleName, int number) =>
        Row(role, roleName) is { type: PictureRole } row ? PictureOf(row, roleName, OutfitName(roleName, number)) : null;

    /// <summary>The picture of the outfit, or else of the first.</summary>
    static Sprite? PictureOf(ConfigStoryRes row, string roleName, string avatarName)
    {
        var file = OutfitFiles(row, roleName, avatarName).FirstOrDefault(file => File.Exists(Disk.GetFullPath(file)))
            ?? row.LocalPathRoleTexture() + "_cloth_1";
        // A picture that is missing or damaged is told as it is read.
        return ResLoader.LoadTexture(file) is { } texture ? new Sprite(texture) { Name = roleName, Pivot = new(0.5f, 0) } : null;
    }

    /// <summary>The name that the book's outfit table gives an outfit's number, or "cloth_" and the number.</summary>
    public static string OutfitName(string roleName, int number) =>
        Book.configAvatarList.FindAvatar(roleName, EAvatar.outfit, number)?.avatarName ?? "cloth_" + number;

    /// <summary>
    /// The pictures that may show a picture role in an outfit, best first: one named after the outfit, then "cloth_" and the number
    /// that the book's outfit tables give the name, so that a second outfit drawn as "anna_cloth_2" is worn as "gown".
    /// </summary>
    static IEnumerable<string> OutfitFiles(ConfigStoryRes row, string roleName, string avatarName)
    {
        yield return $"{row.LocalPathRoleTexture()}_{avatarName}";
        if (Book.GetAvatarConfigPartID(roleName, avatarName) is > 0 and var number)
            yield return $"{row.LocalPathRoleTexture()}_cloth_{number}";
    }

    static FileSystem Disk => FileSystemMgr.Instance.diskFileSystem;

    static bool IsListed(string file) => Disk.FindFileInfo(file) is not null;

    static ConfigStoryRes? Row(EResSubDir folder, string name, string? complaint = null)
    {
        var row = BookReaderMgr.Get()?.configResList.FindRes(folder, name);
        if (row is null && complaint is not null)
            Complain(complaint + name);
        return row;
    }

    static string PathOf(EResSubDir folder, string name, string complaint) => Row(folder, name, complaint)?.LocalPath() ?? "";
    static Texture? TextureOf(ConfigStoryRes? row) => row is null ? null : ResLoader.LoadTexture(row.LocalPath());
    /// <summary>Tells of a file that the table names and no layer holds; one that is there but damaged was told as it was read.</summary>
    static Node? Missing(string kind, string name, string file)
    {
        if (FileSystemMgr.Get()?.HoldsAsset(file) == false)
            ResLoader.TellMissing($"The {kind} \"{name}\" is missing its file \"{file}\"");
        return null;
    }

    static Node? InstanceOf(ConfigStoryRes? row) => row is null ? null : ResLoader.LoadFromAll(row.LocalPathPrefab());
}
