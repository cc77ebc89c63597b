using Platform;

namespace LateReturn.Autoplay;

/// <summary>What every plan drives the player with: walking and looking, using things, answering conversations.</summary>
public sealed class PilotTools
{
    public PilotTools(Engine engine, PlayerHands hands, PlayerView view, Random random)
    {
        Steering = new Steering(engine, view, hands);
        Reacher = new Reacher(engine, Steering, view, hands);
        Talk = new ConversationPilot(engine, hands, random);
        Hands = hands;
    }

    public PlayerHands Hands { get; }

    public Steering Steering { get; }

    public Reacher Reacher { get; }

    public ConversationPilot Talk { get; }
}
