// UNFINISHED
namespace Corvale.Client;

/// <summary>The choice of language.</summary>
public class UILanguageSetWindow : UIPopupWindow;
