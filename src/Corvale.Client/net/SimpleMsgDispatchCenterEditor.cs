// UNFINISHED
namespace Corvale.Client;

/// <summary>A server channel.</summary>
public class SimpleMsgDispatchCenterEditor : SingletonObject<SimpleMsgDispatchCenterEditor>
{
    public void Init(HttpMediator mediator) { }
}
