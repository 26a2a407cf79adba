namespace Corvale.Client;

/// <summary>The settings of an author's scene, which its starter copies into <see cref="Constant"/>.</summary>
public class DebugStartor : Component
{
    public enum EScriptFrom { Net, Test, debugBook }

    public bool editorMode = true;
    public EScriptFrom scriptFrom;
    public string debugBook = "";
}
