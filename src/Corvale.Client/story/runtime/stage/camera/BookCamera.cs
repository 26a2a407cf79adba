// UNFINISHED
namespace Corvale.Client;

/// <summary>The reader camera.</summary>
public class BookCamera : SingletonObject<BookCamera>
{
    public void ChangeEffect(string effRes, int count) { }
}
