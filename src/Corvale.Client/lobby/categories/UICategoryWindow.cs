// UNFINISHED
namespace Corvale.Client;

/// <summary>The books by tag.</summary>
public class UICategoryWindow : UIWindow
{
    public readonly UICategoryPanel m_Category = new();
}
