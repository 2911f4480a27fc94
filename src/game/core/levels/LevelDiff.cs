using static Quibra.Cohorts;

namespace Quibra.game;

/// <summary>
/// What makes one level: its board, pictures, slide, bombs, time and tutorials, each with a copy for cohorts B and C.
/// </summary>
public sealed class LevelDiff
{
    public int lvl;
    public int diff, diff_B = UNSET, diff_C = UNSET;
    public int cardstype, cardstype_B = UNSET, cardstype_C = UNSET;
    public int movetype, movetype_B = UNSET, movetype_C = UNSET;
    public int bombcardcnt, bombcardcnt_B = UNSET, bombcardcnt_C = UNSET;
    public int timer = UNSET, timer_B = UNSET, timer_C = UNSET;
    public int tutortimer, tutortimer_B = UNSET, tutortimer_C = UNSET;
    public int tutorhint, tutorhint_B = UNSET, tutorhint_C = UNSET;
    public int tutorshuffle, tutorshuffle_B = UNSET, tutorshuffle_C = UNSET;
    public int tutorbomb, tutorbomb_B = UNSET, tutorbomb_C = UNSET;

    /// <summary>Where the first bomb is on the level that teaches bombs.</summary>
    public BombPos bombpos = new();

    /// <summary>The difficulty, one of <see cref="LevelDiffTypes"/>.</summary>
    public int GetDiff() => Resolve(diff, diff_B, diff_C, cap: GlobalGameData.MaxDiff);

    /// <summary>The number of the picture pack.</summary>
    public int GetCardsType() => Resolve(cardstype, cardstype_B, cardstype_C, cap: GlobalGameData.MaxCardsType);

    /// <summary>How the tiles slide after a match.</summary>
    public int GetMoveType() => Resolve(movetype, movetype_B, movetype_C, cap: GlobalGameData.MaxMoveType);

    public int GetBombCardCnt() => Resolve(bombcardcnt, bombcardcnt_B, bombcardcnt_C);

    /// <summary>The level's seconds, or -1 when they follow from the difficulty.</summary>
    public int GetTimer() => Resolve(timer, timer_B, timer_C);

    public bool GetTutorTimer() => Resolve(tutortimer, tutortimer_B, tutortimer_C) == 1;

    public bool GetTutorHint() => Resolve(tutorhint, tutorhint_B, tutorhint_C) == 1;

    public bool GetTutorShuffle() => Resolve(tutorshuffle, tutorshuffle_B, tutorshuffle_C) == 1;

    public bool GetTutorBomb() => Resolve(tutorbomb, tutorbomb_B, tutorbomb_C) == 1;

    /// <summary>Changes to another picture pack, at random, if there is another.</summary>
    public void ChangeCardsType()
    {
        int[] others = [.. Enumerable.Range(0, Math.Max(GlobalGameData.MaxCardsType + 1, 0)).Except([GetCardsType()])];
        if (others.Length > 0)
            SetCardsType(Dice.Pick(others));
    }

    /// <summary>Makes this the level that was interrupted, for every cohort.</summary>
    internal void Restore(int savedDiff, int savedCardsType, int savedBombs, int savedMoveType)
    {
        diff = diff_B = diff_C = savedDiff;
        SetCardsType(savedCardsType);
        bombcardcnt = bombcardcnt_B = bombcardcnt_C = savedBombs;
        movetype = movetype_B = movetype_C = savedMoveType;
    }

    private void SetCardsType(int pack) => cardstype = cardstype_B = cardstype_C = pack;

    // The caps guard an experiment's copies, so they apply only while levels are under test.
    private static int Resolve(int value, int copyB, int copyC, int cap = int.MaxValue) =>
        GlobalGameData.LevelsConfigCohortEnabled
            ? Math.Min(GlobalGameData.CurrentCohortType.Choose(value, copyB, copyC), cap)
            : value;

    /// <summary>A place on the board, counted with the free ring.</summary>
    public sealed record BombPos(int xpos = 0, int ypos = 0);
}
