// UNFINISHED

namespace Corvale.Client;

/// <summary>The root object that holds the managers.</summary>
public class GlobalObject : SingletonObject<GlobalObject>
{
    public bool destroyObject;
}
