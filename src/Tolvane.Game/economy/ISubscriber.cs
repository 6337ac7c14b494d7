/*
 * Receives bus messages synchronously inside MessageBus.Post, later subscriptions before earlier
 * ones.
 */
namespace Tolvane.Game.Economy;

public interface ISubscriber
{
    void OnMessage(Message message);
}
