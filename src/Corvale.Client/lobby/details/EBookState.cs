namespace Corvale.Client;

/// <summary>What a book is for the user right now.</summary>
public enum EBookState { ComingSoon, OpenInTwoDaysLater, OpenInTwoDays, Unread, InProgress, ChapterEnd, ToBeContinue, Finished }

/// <summary>The teaser of a chapter, or with no title a book's introduction.</summary>
public readonly record struct ShowTitleAndSummary(string title, string synopsis);
