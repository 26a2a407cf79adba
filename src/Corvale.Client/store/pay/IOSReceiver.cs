// UNFINISHED
namespace Corvale.Client;

/// <summary>Receives an iOS host's messages.</summary>
public class IOSReceiver : SingletonObject<IOSReceiver>;
