namespace QuillHarbor.Data;

/// <summary>The configured amounts the player state reads: the remote configuration provides them.</summary>
public interface IGameDataConfig
{
    /// <summary>Coins a new player starts with.</summary>
    float init_coins { get; }

    float hint_coins { get; }

    float fan_coins { get; }

    /// <summary>Brilliance points for the first, second … consecutive find; the last entry repeats.</summary>
    IReadOnlyList<int> brilliance_number { get; }
}
