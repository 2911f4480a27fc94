namespace Quibra.Framework;

/// <summary>Marks a value that the <see cref="EventDispatcher"/> delivers.</summary>
public interface IEvent;
