// UNFINISHED
namespace Corvale.Client;

/// <summary>Asks for a rating.</summary>
public class UIGradeWindow : UIPopupWindow;
