// UNFINISHED

namespace Corvale.Client;

/// <summary>The kinds of picture that a book has.</summary>
public enum EBookResUrlType { bigCover, bigCoverSpine, bigCoverSpineBg, thumbCover, horizontalCover, endCover, banner, title, information }

/// <summary>Shows one of a book's pictures on its node.</summary>
public class UIBookIcon : Component
{
    public delegate void OnFinished(UIBookIcon icon);

    public void SetPropertyCurLanguage(string bookGlobalName, EBookResUrlType coverType, OnFinished? cb) =>
        ResLoader.LoadUIRawImage($"books/{bookGlobalName}/cover/book_{bookGlobalName}", Node.Get<RawImage>()!);
}
