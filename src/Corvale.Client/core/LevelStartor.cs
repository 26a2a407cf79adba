// UNFINISHED

namespace Corvale.Client;

/// <summary>Starts a scene.</summary>
public class LevelStartor : SingletonObject<LevelStartor>;
