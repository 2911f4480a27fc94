namespace Quibra;

/// <summary>The moment at which consent is asked for.</summary>
public enum GDPRShowTypes
{
    OnGameStart,
    OnFinishLevel,
}
