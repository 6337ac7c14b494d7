namespace Tolvane.Game.Economy;
/// <summary>A message of the bus; its concrete class carries the data of its type.</summary>
public abstract class Message
{
    protected Message(MessageType type)
    {
        Type = type;
    }

    public MessageType Type { get; }
}
