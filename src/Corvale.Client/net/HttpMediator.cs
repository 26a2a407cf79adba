// UNFINISHED
namespace Corvale.Client;

/// <summary>Routes answers.</summary>
public class HttpMediator : SingletonObject<HttpMediator>;
