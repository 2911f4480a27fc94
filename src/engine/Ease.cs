namespace Quibra.Engine;

/// <summary>How a tween's progress is spread over its time.</summary>
public enum Ease
{
    Linear,
}
