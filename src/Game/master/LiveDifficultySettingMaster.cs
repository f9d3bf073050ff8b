/*
 * Reads the settings that depend on the difficulty alone; those that vary by live come from
 * LiveDifficultyMaster. Get passes the enum's number as the key, for example 4 for Pro, Select
 * takes a condition, and both use the shared Table, which is given Read to build each immutable
 * Row.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The rules shared by every live of a difficulty (<c>m_live_difficulty_setting</c>).</summary>
public static class LiveDifficultySettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT difficulty, difficulty_name, select_image_asset_path, button_num, combo_bonus_activation_cycle, tension_step_increment_accuracy_count, tension_step_decrement_accuracy_count, love_up_leader_idol_amount, love_up_other_idol_amount FROM m_live_difficulty_setting ", "WHERE difficulty = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveDifficulty difficulty) => Table.Get((int)difficulty);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The list ends in six plain integers, so the compiler cannot notice two of them swapped: the
    /// sixth and seventh calls read the increment and decrement counts, the eighth and ninth the
    /// leader and other idol amounts.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        (LiveDifficulty)row.Int(), row.DicText(), row.String(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int(),
        row.Int());

    /// <summary>A row of <c>m_live_difficulty_setting</c>.</summary>
    public sealed class Row(LiveDifficulty difficulty, string? difficultyName, string selectImageAssetPath, int buttonNum, int comboBonusActivationCycle, int tensionStepIncrementAccuracyCount, int tensionStepDecrementAccuracyCount, int loveUpLeaderIdolAmount, int loveUpOtherIdolAmount)
    {
        public LiveDifficulty Difficulty { get; } = difficulty;

        /// <summary>
        /// Read with DicText, whose result may be null, unlike the image path beside it.
        /// </summary>
        public string? DifficultyName { get; } = difficultyName;

        public string SelectImageAssetPath { get; } = selectImageAssetPath;

        public int ButtonNum { get; } = buttonNum;

        public int ComboBonusActivationCycle { get; } = comboBonusActivationCycle;

        public int TensionStepIncrementAccuracyCount { get; } = tensionStepIncrementAccuracyCount;

        public int TensionStepDecrementAccuracyCount { get; } = tensionStepDecrementAccuracyCount;

        public int LoveUpLeaderIdolAmount { get; } = loveUpLeaderIdolAmount;

        public int LoveUpOtherIdolAmount { get; } = loveUpOtherIdolAmount;
    }
}
