namespace Tolvane.Game.Economy;
/// <summary>A producer gained units, bought or made by the producer one tier higher.</summary>
public sealed class ProducerAddedMessage(Producer producer, double delta, bool purchased) : Message(MessageType.ProducerAdded)
{
    public Producer Producer { get; } = producer;

    public double AmountDelta { get; } = delta;

    public bool Purchased { get; } = purchased;
}
