/*
 * Selects the emitter's template; a value without a case in its TemplateOf throws.
 */
namespace Quibra;

/// <summary>What <see cref="FlyingObjectsEmitter"/> can throw.</summary>
public enum ThrowObjectType
{
    Star = 0,
    Exp = 1,
    MoneySilver = 2,
    MoneyGold = 3,
    Flash = 4,
    Energy = 5,
    KarmaBad = 6,
    KarmaNeutral = 7,
    KarmaGood = 8,
}
