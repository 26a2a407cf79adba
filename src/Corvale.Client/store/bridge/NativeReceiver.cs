// UNFINISHED
namespace Corvale.Client;

/// <summary>Receives the host's callbacks.</summary>
public class NativeReceiver : SingletonObject<NativeReceiver>;
