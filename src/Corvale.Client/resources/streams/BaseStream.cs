namespace Corvale.Client;

/// <summary>Opens the content of one resource layer. By itself it has nothing.</summary>
public class BaseStream
{
    public FileSystem fileSystem = null!;
    public string mStreamName = "";

    public virtual void Load(string name) => mStreamName = name;
    public virtual void LoadEncrypted(string name) => mStreamName = name;
    public virtual void Unload() { }
    public virtual void UnloadAll() { }

    /// <summary>Lets go of what it has read under the names that are to go.</summary>
    public virtual void UnloadBooks(Func<string, bool> goes) { }

    /// <summary>Lets go of what it has read from a file that has just been fetched anew, so that the new one is read.</summary>
    public virtual void Release(string fileName) { }

    /// <summary>The bytes that it keeps of what it has read.</summary>
    public virtual long HeldBytes => 0;

    /// <summary>The archive already open under exactly this name.</summary>
    public virtual Archive? FindStream(string name) => null;

    public virtual Template? GetPrefab(string name) => GetAsset<Template>(name);
    public virtual TextFile? GetText(string name) => GetAsset<TextFile>(name);
    public virtual Texture? GetTexture(string name) => GetAsset<Texture>(name);
    public virtual AudioClip? GetSound(string name) => GetAsset<AudioClip>(name);
    public virtual Material? GetMaterial(string name) => GetAsset<Material>(name);
    public virtual Font? GetFont(string name) => GetAsset<Font>(name);
    public virtual Sprite? GetSprite(string name) => GetAsset<Sprite>(name);
    public virtual SpriteAtlas? GetSpriteAtlas(string name) => GetAsset<SpriteAtlas>(name);

    public virtual bool IsFileExists(string assetName) => true;

    /// <summary>The key under which the layer's lists hold a resource or file name.</summary>
    public virtual string ToLocalFileName(EResDownloadDir dir, string url) => FileSystemInfo.ToKey(url.Replace($"{dir}/", ""));

    public virtual void Remove(string name)
    {
        if (GetLocalFullPath(name) is var path && File.Exists(path))
            Util.TryFileWork(() => File.Delete(path));
    }

    /// <summary>The path of a file in the layer's folder; "" for a name that would leave it.</summary>
    public virtual string GetLocalFullPath(string name) => SafePath.Resolve(fileSystem.GetFileStreamPath(), name) ?? "";

    public virtual string GetFullPath(string localPath) => "";

    protected virtual T? GetAsset<T>(string name) where T : class => null;
}

/// <summary>The resources built into the package.</summary>
public class ResourceStream : BaseStream
{
    protected override T? GetAsset<T>(string name) where T : class => Package.Load<T>(name);
}
