namespace QuillHarbor.Flow;

/// <summary>The play controller's power-up callbacks, each set by the view that carries the power-up out.</summary>
public interface IPowerUpHandlers
{
    Action? handleHintEvent { get; }

    Action? handleShuffleEvent { get; }

    Action? handleFanEvent { get; }
}
