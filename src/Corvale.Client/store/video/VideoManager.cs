// UNFINISHED
namespace Corvale.Client;

/// <summary>Rewarded video.</summary>
public class VideoManager : SingletonObject<VideoManager>;
