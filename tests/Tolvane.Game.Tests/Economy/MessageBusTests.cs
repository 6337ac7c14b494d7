/*
 * Pins down the delivery rules of the static MessageBus: order, changes to the subscriber list
 * during delivery, duplicates and nested posts. Recorders append their names to one list per test,
 * so the order of names is the order of delivery. The bus outlives each test instance, which is
 * why it is reset both before and after every test.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;

public class MessageBusTests : IDisposable
{
    private readonly List<string> _calls = [];

    public MessageBusTests() => MessageBus.Reset();

    public void Dispose() => MessageBus.Reset();

    /// <summary>
    /// The name is recorded before the callback runs, so whatever the callback triggers appears
    /// later in the list.
    /// </summary>
    private sealed class Recorder(string name, List<string> calls, Action<Recorder>? onMessage = null) : ISubscriber
    {
        public void OnMessage(Message message)
        {
            calls.Add(name);
            onMessage?.Invoke(this);
        }
    }

    private static Message Tier() => new TierStateMessage(0, 1);

    [Fact]
    public void Posting_an_unknown_type_does_nothing_and_creates_no_list()
    {
        MessageBus.Post(Tier());
        Assert.False(MessageBus.HasList(MessageType.TierStateChange));
    }

    [Fact]
    public void Delivers_last_subscriber_first_and_survives_self_unsubscribe()
    {
        var a = new Recorder("A", _calls);
        // B removes itself in the middle of a delivery, and A must still receive that message. The
        // first post gives B, A and the second only A.
        var b = new Recorder("B", _calls, self => MessageBus.Unsubscribe(self, MessageType.TierStateChange));
        MessageBus.Subscribe(a, MessageType.TierStateChange);
        MessageBus.Subscribe(b, MessageType.TierStateChange);

        MessageBus.Post(Tier());
        MessageBus.Post(Tier());

        Assert.Equal(["B", "A", "A"], _calls);
    }

    [Fact]
    public void Double_subscription_needs_two_unsubscribes_and_null_entries_are_dropped()
    {
        var a = new Recorder("A", _calls);
        MessageBus.Subscribe(a, MessageType.ProducerAdded);
        MessageBus.Subscribe(null, MessageType.ProducerAdded);
        MessageBus.Subscribe(a, MessageType.ProducerAdded);
        MessageBus.Unsubscribe(a, MessageType.ProducerAdded);
        // Unsubscribing someone who never subscribed, from a type with no subscribers here, must
        // pass quietly.
        MessageBus.Unsubscribe(new Recorder("stranger", _calls), MessageType.UpgradeBought);

        MessageBus.Post(new ProducerAddedMessage(new Producer(), 1, false));

        // Two entries for A less one leave a single call, and the count of 1 below shows that the
        // null entry is not kept.
        Assert.Equal(["A"], _calls);
        Assert.Equal(1, MessageBus.SubscriberCount(MessageType.ProducerAdded));
    }

    [Fact]
    public void Subscriber_added_during_delivery_waits_for_the_next_message_and_nested_posts_run_first()
    {
        var late = new Recorder("late", _calls);
        var inner = new Recorder("inner", _calls);
        var first = new Recorder("first", _calls, _ =>
        {
            MessageBus.Subscribe(late, MessageType.TierStateChange);
            MessageBus.Post(new UpgradeBoughtMessage(new ClickUpgrade()));
        });
        MessageBus.Subscribe(inner, MessageType.UpgradeBought);
        MessageBus.Subscribe(first, MessageType.TierStateChange);

        MessageBus.Post(Tier());

        // The nested post reaches inner before the outer Post returns. The missing "late" shows
        // that a subscriber added during delivery does not get the current message.
        Assert.Equal(["first", "inner"], _calls);
    }
}
