namespace Corvale.Client;

/// <summary>A picture with its name below it, and a ring that marks it as the chosen one.</summary>
public abstract class EditorTile : Button
{
    protected readonly Label textName;
    protected readonly Node curFlag;

    protected EditorTile(float height, float radius = Theme.Radius)
    {
        (Radius, Padding) = (Theme.Radius, 8);
        Add(new Column
        {
            Grow = 1, Spacing = 12,
            Children =
            [
                new Panel
                {
                    Height = height, Radius = radius, Gradient = EditorKit.Studio,
                    Children =
                    [
                        Picture = new RawImage { At = Place.Fill(), Radius = radius },
                        curFlag = new Panel
                        {
                            At = Place.Fill(-4), Radius = radius, Color = Color.Clear, Outline = (Theme.Rose, 7), Active = false,
                        },
                    ],
                },
                textName = new Caption { Height = 42, Color = Theme.Soft, Align = Align.Center, MaxLines = 1, Literal = true },
            ],
        });
    }

    public bool IsChosen { get => curFlag.Active; set => curFlag.Active = value; }

    protected RawImage Picture { get; }
}

/// <summary>A role's round picture and name. It stays blank when there is no such picture.</summary>
public abstract class EditorRoleTile : EditorTile
{
    DataStoryEditorRole mData = new();
    FileSystemInfo? mFileInfo;

    protected EditorRoleTile() : base(144, Pill) => Width = 160;

    public DataStoryEditorRole data => mData;

    public FileSystemInfo? fileInfo => mFileInfo;

    RawImage roleIcon => Picture;

    public virtual void SetName(string name) => textName.Text = name;

    protected void Fill(DataStoryEditorRole role)
    {
        (mData, mFileInfo) = (role, FileSystemMgr.Instance.diskFileSystem.FindFileInfo(role.iconResName));
        if (mFileInfo is null)
            return;
        SetName(role.roleName);
        ResLoader.LoadUIRawImage(mFileInfo.fileNameNoExt, roleIcon);
    }
}

/// <summary>What the editor's windows share.</summary>
static class EditorKit
{
    /// <summary>Behind figures, whose pictures have no ground of their own.</summary>
    public static readonly Gradient Studio = new(GradientKind.Down, Color.Hex(0x6B5BB5), Theme.Raised);

    /// <summary>Makes a container the place where items of that kind are created.</summary>
    public static Node ListOf<T>(this Node container, out UIListSlot slot) where T : Node, new()
    {
        slot = container.Attach(new UIListSlot { itemTemplate = new(typeof(T).Name, () => new T()) });
        return container;
    }

    /// <summary>Creates an item and appends it to the window's own list.</summary>
    public static T? AddTo<T>(this UIListSlot slot, List<T> list) where T : Node
    {
        var item = slot.LoadPreafab<T>();
        if (item is not null)
            list.Add(item);
        return item;
    }

    /// <summary>Destroys one item and drops it from the list.</summary>
    public static void Discard<T>(this List<T> list, T? item) where T : Node
    {
        if (item is not null && list.Remove(item))
            UIWindow.Clear([item]);
    }

    /// <summary>A small picture in a frame.</summary>
    public static Panel Framed(out RawImage picture, float size, float radius = Shape.Pill) => new()
    {
        Size = new(size), Radius = radius, Gradient = Studio,
        Children = [picture = new RawImage { At = Place.Fill(), Radius = radius, Focus = new(0.5f, 0.75f) }],
    };

    public static List<FileSystemInfo> OutfitsOf(FileSystemInfo? rolePicture)
    {
        List<FileSystemInfo> files = [];
        if (rolePicture?.storyEditorInfo is { } info)
            FileSystemMgr.Instance.CollectEditorRoleOutfitRes(info.roleName, files);
        return files;
    }

    /// <summary>An outfit's picture is named book_role_outfit.</summary>
    public static string OutfitName(FileSystemInfo file) => file.storyEditorInfo?.fileNameTokens.ElementAtOrDefault(2) ?? "";
}
