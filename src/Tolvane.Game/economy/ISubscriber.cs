namespace Tolvane.Game;

public interface ISubscriber
{
    void OnMessage(Message message);
}
