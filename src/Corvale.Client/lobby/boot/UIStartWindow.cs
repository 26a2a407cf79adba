// UNFINISHED
namespace Corvale.Client;

/// <summary>The boot screen.</summary>
public class UIStartWindow : SingletonObject<UIStartWindow>;
