// UNFINISHED

namespace Corvale.Client;

/// <summary>A scene's debug settings.</summary>
public class DebugStartor : Component
{
    public enum EScriptFrom { Net, Test, debugBook }
}
