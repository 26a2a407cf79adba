// UNFINISHED
namespace Corvale.Client;

/// <summary>A window.</summary>
public class UILobbySimpleWindow : UIWindow;
