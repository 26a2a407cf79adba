// UNFINISHED
namespace Corvale.Client;

/// <summary>The carousel of news banners.</summary>
public class UINewsListPanel : Column;
