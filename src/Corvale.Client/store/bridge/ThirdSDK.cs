// UNFINISHED
namespace Corvale.Client;

/// <summary>The outside services.</summary>
public class ThirdSDK : SingletonObject<ThirdSDK>;
