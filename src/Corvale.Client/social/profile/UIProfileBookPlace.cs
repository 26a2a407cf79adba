// UNFINISHED
namespace Corvale.Client;

/// <summary>Stands in for the books of an empty list.</summary>
public class UIProfileBookPlace : Node
{
    public EBookCoverType m_eBookCoverType;
}
