namespace Tolvane.Game.Economy;

using Tolvane.Game.Session;

/// <summary>
/// Static synchronous publish/subscribe keyed by message type. Delivery runs from the last
/// subscriber to the first, so handlers may unsubscribe themselves or post further messages. The
/// subscriptions belong to the run (<see cref="GameRun"/>).
/// </summary>
public static class MessageBus
{
    private static Dictionary<MessageType, List<ISubscriber?>> Subscribers => GameRun.Current.Get<Subscriptions>().ByType;

    public static void Subscribe(ISubscriber? subscriber, MessageType type)
    {
        if (!Subscribers.TryGetValue(type, out var list))
        {
            list = new List<ISubscriber?>();
            Subscribers[type] = list;
        }
        list.Add(subscriber);
    }

    public static void Unsubscribe(ISubscriber subscriber, MessageType type)
    {
        if (!Subscribers.TryGetValue(type, out var list)) return;
        int index = list.FindIndex(s => ReferenceEquals(s, subscriber));
        if (index >= 0) list.RemoveAt(index);
    }

    public static void Post(Message e)
    {
        if (!Subscribers.TryGetValue(e.Type, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // A handler may have removed entries; the length is read again each step.
            if (i >= list.Count)
            {
                i = list.Count;
                continue;
            }
            ISubscriber? subscriber = list[i];
            if (subscriber is null) list.RemoveAt(i);
            else subscriber.OnMessage(e);
        }
    }

    /// <summary>How many entries a type's list holds (null entries included); 0 when it has none.</summary>
    public static int SubscriberCount(MessageType type) =>
        Subscribers.TryGetValue(type, out var list) ? list.Count : 0;

    /// <summary>Whether any subscription to the type ever happened.</summary>
    public static bool HasList(MessageType type) => Subscribers.ContainsKey(type);

    /// <summary>Forgets every subscription; for tests that start from a clean table.</summary>
    public static void Reset() => Subscribers.Clear();

    private sealed class Subscriptions
    {
        public readonly Dictionary<MessageType, List<ISubscriber?>> ByType = [];
    }
}
