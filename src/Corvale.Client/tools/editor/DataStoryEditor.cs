// UNFINISHED
namespace Corvale.Client;

/// <summary>The story editor's document.</summary>
public class DataStoryEditor : SingletonObject<DataStoryEditor>;
