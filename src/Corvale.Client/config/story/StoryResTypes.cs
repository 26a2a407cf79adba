namespace Corvale.Client;

/// <summary>The folders of a book; the member names are the folder names.</summary>
public enum EResSubDir { bg, config, cover, icon, item, script, video, effect, music, role }

/// <summary>The kinds of resource that a chapter needs.</summary>
public enum EStoryResType { Scene, Effect, Role, IconFace, Sound, Video }
