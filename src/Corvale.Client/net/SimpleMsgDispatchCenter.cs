// UNFINISHED
namespace Corvale.Client;

/// <summary>A server channel.</summary>
public class SimpleMsgDispatchCenter : SingletonObject<SimpleMsgDispatchCenter>
{
    public void Init(HttpMediator mediator) { }
}
