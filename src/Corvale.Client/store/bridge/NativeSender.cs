// UNFINISHED
namespace Corvale.Client;

/// <summary>Calls the host.</summary>
public class NativeSender : SingletonObject<NativeSender>
{
    public int[] GetNotchHeight() => [0, 0];
}
