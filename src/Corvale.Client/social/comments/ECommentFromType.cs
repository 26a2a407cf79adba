// UNFINISHED
namespace Corvale.Client;

/// <summary>Where comments were opened from.</summary>
public enum ECommentFromType { BookDetails, ChapterEnd, MyComments }
