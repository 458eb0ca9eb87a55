/*
 * Applies the cross-record rules of the data lint: ids must resolve, numbers must stay in range
 * and waves must be playable. Run and Verify enter through CheckRules, which hands the loaded
 * content to one check per area; those checks pass nested records down to helpers such as
 * CheckWave, CheckCondition and CheckReward. Findings go through Add into the shared problems
 * list, and one finding does not stop the checks after it. Location text is built on the way down,
 * so a message names the asset, the index and the member. Paths and bug definitions come from the
 * static DrovicData store, which must be loaded before any of this runs.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Content;

public sealed partial class DataCheck
{
    /// <summary>
    /// Inclusive upper bound for the Bug number of an OBSOLETTE_BUG definition: 24 passes, 25 is
    /// reported. CheckBugs uses it both in the test and in the message, so the two stay in step.
    /// </summary>
    private const int WaveEnemyKinds = 24;

    /// <summary>
    /// The calls do not feed each other, so their order decides just the order of the findings.
    /// Paths and bug definitions are read from DrovicData rather than from the argument, so the
    /// store must match the content that is passed in.
    /// </summary>
    private void CheckRules(GameContent content)
    {
        CheckPaths();
        CheckBugs(content);
        CheckLevels(content);
        CheckPlanes(content);
        CheckCampaign(content);
        CheckEndless(content);
        CheckPrices(content);
        CheckDictionaries(content);
        CheckEntities(content);
    }

    private void CheckPaths()
    {
        for (int i = 0; i < DrovicData.Paths.Count; i++)
        {
            if (DrovicData.Paths[i].AirLine.Count < 2) Add($"{DrovicData.PathAsset}: path [{i}] has {DrovicData.Paths[i].AirLine.Count} points; a path needs at least 2.");
        }
    }

    /// <summary>
    /// Tests each definition on its own, then resolves its ids against the paths and the three
    /// dictionaries. One definition can give several findings, since the tests do not exclude each
    /// other.
    /// </summary>
    private void CheckBugs(GameContent content)
    {
        var a = DrovicData.BugAsset;
        foreach (var bug in DrovicData.BugList)
        {
            var at = $"{a}: bug {bug.Id}";
            if (bug.Hp <= 0) Add($"{at}: Hp {bug.Hp} must be above 0.");
            // Presses divides by Speed to get the flight time, so zero has no meaning here. A fire
            // rate of zero, in contrast, is accepted below and simply means no periodic fire.
            if (bug.Speed <= 0) Add($"{at}: Speed {bug.Speed} must be above 0.");
            if (bug.m_SLBulletPerOneMinute < 0) Add($"{at}: m_SLBulletPerOneMinute {bug.m_SLBulletPerOneMinute} is negative.");
            // PathId is a zero-based index into the path list: with 12 paths, 0 to 11 pass and 12
            // is reported.
            if (bug.PathId < 0 || bug.PathId >= DrovicData.Paths.Count) Add($"{at}: PathId {bug.PathId} names no path (0 to {DrovicData.Paths.Count - 1}).");
            // An empty Behaviour is allowed and skips both tests. A filled one must be known in
            // two places, the BehaviourTypes map and the behaviour dictionary, so a single
            // misspelt key can produce two findings.
            if (!string.IsNullOrEmpty(bug.Behaviour) && !BugInfo.BehaviourTypes.ContainsKey(bug.Behaviour)) Add($"{at}: Behaviour '{bug.Behaviour}' names no enemy kind.");
            if (!string.IsNullOrEmpty(bug.Behaviour) && !HasBehaviour(content, bug.Behaviour)) Add($"{at}: Behaviour '{bug.Behaviour}' is not in {BehaviourDictionary.AssetPath}.");
            // BugInfoType decides what the Bug number means: a wave enemy kind with the body held
            // in Body, an EnemyType, or a SpecialBug key. The same number is therefore looked up
            // in a different place in each case.
            switch (bug.BugInfoType)
            {
                case BugInfoType.OBSOLETTE_BUG:
                    if (bug.Bug < 1 || bug.Bug > WaveEnemyKinds) Add($"{at}: Bug {bug.Bug} is no wave enemy kind (1 to {WaveEnemyKinds}).");
                    // Casting a number that EnemyType does not define does not throw in C#; the
                    // lookup just finds no descriptor, and the finding prints the raw number.
                    if (content.Enemies.Find((EnemyType)bug.Body) is null) Add($"{at}: Body {bug.Body} has no entry in {EnemyDictionary.AssetPath}.");
                    break;
                case BugInfoType.GENERAL_BUG:
                    if (content.Enemies.Find((EnemyType)bug.Bug) is null) Add($"{at}: Bug {bug.Bug} has no body entry in {EnemyDictionary.AssetPath}.");
                    if (bug.HasWeapon() && content.Weapons.Find(bug.Weapon) is null) Add($"{at}: Weapon '{bug.Weapon}' is not in {WeaponDictionary.AssetPath}.");
                    break;
                case BugInfoType.SPECIAL_BUG:
                    // UNDEFINED is refused even when the list holds an entry with that key, so
                    // such an entry cannot make a definition pass.
                    if (!content.Enemies.SpecialDescriptors.Exists(d => (int)d.Key == bug.Bug && d.Key != SpecialBug.UNDEFINED)) Add($"{at}: Bug {bug.Bug} has no special entry in {EnemyDictionary.AssetPath}.");
                    break;
            }
        }
    }

    /// <summary>
    /// Looks for gaps in the mission numbers first, then checks every level that is present. Levels
    /// must have been loaded, because the dictionary is used without a null test.
    /// </summary>
    private void CheckLevels(GameContent content)
    {
        var levels = content.Levels.Levels!;
        int last = content.Levels.LastLevel;
        // Walks the numbers instead of the keys, since a missing key can be noticed only that way.
        // With a last level of 4 and keys 1, 2 and 4, mission 3 is reported.
        for (int n = 1; n <= last; n++)
        {
            if (!levels.ContainsKey(n)) Add($"{LevelInfoController.Folder}: mission {n} has no level (the campaign runs 1 to {last}).");
        }
        foreach (var (key, level) in levels)
        {
            var at = $"{LevelInfoController.Folder}/{key}";
            // The enemy total is the ceiling for both the gold count and the kill numbers of the
            // drops: in a level of 30 enemies m_Gold may be 0 to 30, and a drop may sit at kills 1
            // to 30.
            int total = level.TotalEnemy();
            if (level.m_InfoWaves.Count == 0) Add($"{at}: the level has no waves.");
            if (level.m_Gold < 0 || level.m_Gold > total) Add($"{at}: m_Gold {level.m_Gold} must be 0 to the level's {total} enemies.");
            Schedule(at, "m_Bomb", level.m_Bomb, total);
            Schedule(at, "m_IncreaseDamage", level.m_IncreaseDamage, total);
            Schedule(at, "m_OverBullet", level.m_OverBullet, total);
            Schedule(at, "m_Shield", level.m_Shield, total);
            for (int w = 0; w < level.m_InfoWaves.Count; w++) CheckWave($"{at}: m_InfoWaves[{w}]", level.m_InfoWaves[w], key, content);
        }
    }

    /// <summary>
    /// Checks one wave in the context of its mission number, which decides whether a boss wave is
    /// valid and whether the pressure rule applies. The bugs are read before the actions because
    /// the actions refer to groups the bugs define.
    /// </summary>
    private void CheckWave(string at, InfoWave wave, int mission, GameContent content)
    {
        if (wave.m_EndlessGroup < 0 || wave.m_EndlessGroup > 15) Add($"{at}.m_EndlessGroup {wave.m_EndlessGroup} must be 0 to 15.");
        if (wave.m_IncreaseStatic < 0) Add($"{at}.m_IncreaseStatic {wave.m_IncreaseStatic} is negative.");
        if (wave.m_TimeDelayMoveWave < 0) Add($"{at}.m_TimeDelayMoveWave {wave.m_TimeDelayMoveWave} is negative.");
        switch (wave.m_targetWave)
        {
            case TargetWave.Enemy when wave.m_BugsInWave.Count == 0:
                Add($"{at}: an enemy wave without bugs never ends.");
                break;
            case TargetWave.Gift:
                Add($"{at}: a Gift wave spawns nothing.");
                break;
            // Mission 7 with a boss wave is reported; missions 1, 5 and 10 are not, as 1 is exempt
            // by name and the others divide by five.
            case TargetWave.Boss when mission != 1 && mission % 5 != 0:
                Add($"{at}: a boss wave in mission {mission} spawns no boss (only mission 1 and every fifth have one).");
                break;
        }
        // Collects the group ids actually used by this wave's bugs. It has to be complete before
        // the action loop, which would otherwise report groups that exist.
        var groups = new HashSet<int>();
        for (int b = 0; b < wave.m_BugsInWave.Count; b++)
        {
            var bug = wave.m_BugsInWave[b];
            var here = $"{at}.m_BugsInWave[{b}]";
            groups.Add(bug.GroupId);
            // The pattern skips a null position, so a missing one gets its own finding further
            // down instead of a misleading range message.
            if (bug.SpawnPosition is { } rest && !PlayArea.Contains(rest.x, rest.y))
            {
                Add($"{here}.SpawnPosition ({Show(rest.x)}, {Show(rest.y)}) rests outside the play area clear of the HUD: x {Show(PlayArea.Left)} to {Show(PlayArea.Right)}, y {Show(PlayArea.Bottom)} to {Show(PlayArea.Top)}.");
            }
            if (!DrovicData.BugInfos.ContainsKey(bug.BugId)) Add($"{here}.BugId {bug.BugId} names no bug definition.");
            if (bug.SpawnPosition is null) Add($"{here}.SpawnPosition is missing.");
            if (bug.TimeDelay < 0) Add($"{here}.TimeDelay {bug.TimeDelay} is negative.");
            // UNDEFINED means that no override was given, so it needs no dictionary entry.
            if (bug.OverrideBody != EnemyType.UNDEFINED && content.Enemies.Find(bug.OverrideBody) is null) Add($"{here}.OverrideBody {bug.OverrideBody} has no entry in {EnemyDictionary.AssetPath}.");
        }
        for (int i = 0; i < wave.m_Actions.Count; i++)
        {
            var action = wave.m_Actions[i];
            var here = $"{at}.m_Actions[{i}]";
            if (action.Delay < 0 || action.RepeatEach < 0) Add($"{here}: Delay and RepeatEach must not be negative.");
            // A wave whose bugs use groups 0 and 2 accepts actions on those two; an action on
            // group 1 would have no bug to act on.
            if (!groups.Contains(action.AffectedGroup)) Add($"{here}.AffectedGroup {action.AffectedGroup} is no group of the wave's bugs.");
        }
        for (int i = 0; i < wave.m_AppearWarings.Count; i++)
        {
            if (wave.m_AppearWarings[i].AppearingPosition is null) Add($"{at}.m_AppearWarings[{i}].AppearingPosition is missing.");
        }
        // Mission 1 is exempt from the pressure rule, and an enemy wave without bugs is left out
        // because the switch above has already reported it.
        if (mission >= 2 && wave.m_targetWave == TargetWave.Enemy && wave.m_BugsInWave.Count > 0 && !Presses(wave))
        {
            Add($"{at}: no enemy of the wave shoots or moves toward the aircraft within {PressureSeconds} s of its arrival.");
        }
    }

    /// <summary>Seconds after its arrival by which some enemy of a wave must shoot or come at the aircraft.</summary>
    public const double PressureSeconds = 10;

    // A wave enemy's periodic fire (rockets, missiles or bullets) starts when it spawns and shoots about every
    // 60 / rate seconds; a view with a weapon fires; a MoveDown action dives a group of views at the aircraft. One of
    // them must come within the first seconds after the bug arrives (its path flown, 1 / Speed seconds after it
    // spawns).
    private static bool Presses(InfoWave wave)
    {
        foreach (var bug in wave.m_BugsInWave)
        {
            // Without a definition or a positive speed there is no flight time to work with. Such
            // a bug does not count as pressure, and the search goes on with the next one.
            if (bug.BugInfo() is not { } info || info.Speed <= 0) continue;
            double flight = 1.0 / info.Speed;
            if (info.BugInfoType == BugInfoType.OBSOLETTE_BUG)
            {
                // Both sides count from the spawn. At Speed 0.5 the flight takes 2 s, so the first
                // shot must come within 12 s: a rate of 5 per minute gives 60 / 5 = 12 and passes,
                // while a rate of 4 gives 15 and does not.
                if (info.m_SLBulletPerOneMinute > 0 && info.m_TypeBulletEnemy is TypeBulletEnemy.ROCKET or TypeBulletEnemy.MISSILE or TypeBulletEnemy.NORMAL
                    && 60.0 / info.m_SLBulletPerOneMinute <= flight + PressureSeconds) return true;
                // Bugs of this type are judged by their periodic fire alone; a MoveDown action on
                // their group does not count for them.
                continue;
            }
            if (info.BugInfoType == BugInfoType.GENERAL_BUG && info.HasWeapon()) return true;
            // TimeDelay is added here because the action's Delay is compared on the wave's clock,
            // not the bug's. A bug with TimeDelay 3 and Speed 0.5 arrives at 5 s, so a MoveDown on
            // its group counts up to a Delay of 15 s.
            double arrival = bug.TimeDelay + flight;
            foreach (var action in wave.m_Actions)
            {
                if (action.ActionType == WaveActionType.MoveDown && action.AffectedGroup == bug.GroupId && action.Delay <= arrival + PressureSeconds) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Where a placement may rest: the mission's view (9:16 around the camera) less the HUD's top bar above and the
    /// banner's clearance below, both taken from the screens' layout on the 1080x1920 reference canvas.
    /// </summary>
    public static class PlayArea
    {
        /// <summary>
        /// The full view height is twice the camera's half height and matches the 1920 units of the
        /// canvas. Multiplying a HUD height in canvas units by this factor gives its height in
        /// world units.
        /// </summary>
        private const float WorldPerCanvasUnit = 2f * Mission.GameScene.CameraHalfHeight / 1920f;

        public const float Top = Mission.GameScene.CameraHalfHeight - Screens.InGameScreen.HudTopBarHeight * WorldPerCanvasUnit;
        public const float Bottom = -Mission.GameScene.CameraHalfHeight + Screens.BannerClearance.ReferenceClearance * WorldPerCanvasUnit;
        /// <summary>
        /// Half the width follows from half the height through the 9:16 shape: a half height of 8,
        /// for example, would give 4.5. Left mirrors it because the area is centred on x = 0.
        /// </summary>
        public const float Right = Mission.GameScene.CameraHalfHeight * 9f / 16f;
        public const float Left = -Right;

        /// <summary>
        /// The edges belong to the area, so a placement exactly on a bound passes. CheckWave prints
        /// the same four bounds in its message.
        /// </summary>
        public static bool Contains(double x, double y) => x >= Left && x <= Right && y >= Bottom && y <= Top;
    }

    /// <summary>
    /// Prints at most two decimals, with a point whatever the machine's culture: 4.5 stays "4.5"
    /// and 3 becomes "3".
    /// </summary>
    private static string Show(double v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Checks the kill numbers at which one kind of item drops. A null list means no drops and is
    /// accepted; in a level without enemies every listed kill is reported, since no number lies
    /// between 1 and 0.
    /// </summary>
    private void Schedule(string at, string member, List<int>? kills, int total)
    {
        if (kills is null) return;
        foreach (var k in kills)
        {
            if (k < 1 || k > total) Add($"{at}: {member} drops at kill {k}, outside the level's kills 1 to {total}.");
        }
    }

    private void CheckPlanes(GameContent content)
    {
        if (content.Planes.Count == 0) Add($"{InfoPlane.Folder}: no aircraft.");
        for (int p = 0; p < content.Planes.Count; p++)
        {
            var plane = content.Planes[p];
            // Aircraft are numbered from 1 in messages, so list index 0 is reported under the
            // folder as 1. The indices in square brackets stay zero-based.
            var at = $"{InfoPlane.Folder}/{p + 1}";
            Table(at, "m_HPs", plane.m_HPs);
            Table(at, "m_Damages", plane.m_Damages);
            if (plane.m_BulletSlot.Count == 0) Add($"{at}: m_BulletSlot is empty; the aircraft cannot fire.");
            for (int b = 0; b < plane.m_BulletSlot.Count; b++)
            {
                var slots = plane.m_BulletSlot[b];
                // Slot numbers in m_BulletSlot count from 1, unlike the index into m_SlotInfo:
                // with three slot records 1 to 3 are valid and 0 is reported. The null and empty
                // test comes first so that the loop has a list to walk.
                if (slots is null || slots.Count == 0) Add($"{at}: m_BulletSlot[{b}] fires no slot.");
                else foreach (var s in slots) if (s < 1 || s > plane.m_SlotInfo.Count) Add($"{at}: m_BulletSlot[{b}] names slot {s}; the aircraft has 1 to {plane.m_SlotInfo.Count}.");
            }
            for (int s = 0; s < plane.m_SlotInfo.Count; s++)
            {
                var slot = plane.m_SlotInfo[s];
                var here = $"{at}: m_SlotInfo[{s}]";
                // Enum.TryParse also accepts digits, even for a value the enum does not define, so
                // "99" would pass it. The integer test rejects such text and leaves just names.
                if (!Enum.TryParse<TypeBullet>(slot.m_TypeBullet, out _) || int.TryParse(slot.m_TypeBullet, out _)) Add($"{here}.m_TypeBullet '{slot.m_TypeBullet}' is no bullet kind.");
                if (slot.m_FireSpeed <= 0) Add($"{here}.m_FireSpeed {slot.m_FireSpeed} must be above 0.");
                if (slot.m_MoveSpeed <= 0) Add($"{here}.m_MoveSpeed {slot.m_MoveSpeed} must be above 0.");
                if (slot.m_MinScale <= 0 || slot.m_MaxScale < slot.m_MinScale) Add($"{here}: scales {slot.m_MinScale} to {slot.m_MaxScale} must be positive and growing.");
            }
        }
    }

    /// <summary>
    /// Checks a per-level table: one value for each level up to InfoPlane.MaxLevel, all positive
    /// and not falling. Equal neighbours pass; in 100, 120, 110 the entry at index 2 is reported. A
    /// value of zero or less gives one finding, not a second for falling.
    /// </summary>
    private void Table(string at, string member, List<int> values)
    {
        if (values.Count != InfoPlane.MaxLevel) Add($"{at}: {member} has {values.Count} levels; an aircraft has {InfoPlane.MaxLevel}.");
        for (int i = 0; i < values.Count; i++)
        {
            if (values[i] <= 0) Add($"{at}: {member}[{i}] is {values[i]}; it must be above 0.");
            else if (i > 0 && values[i] < values[i - 1]) Add($"{at}: {member}[{i}] falls below the level before it.");
        }
    }

    /// <summary>
    /// Compares the campaign's per-mission lists with the number of levels. Lists may be longer
    /// than the campaign but not shorter, and surplus entries are still checked.
    /// </summary>
    private void CheckCampaign(GameContent content)
    {
        var c = content.Campaign;
        var a = CampaignModeConfig.AssetPath;
        int last = content.Levels.LastLevel;
        if (c.HardModeIncreaseHp <= 0 || c.NightmareModeIncreaseHp <= 0) Add($"{a}: the mode health factors must be above 0.");
        if (c.ModeLevelDatabase.Count < last) Add($"{a}: ModeLevelDatabase has {c.ModeLevelDatabase.Count} missions; the campaign has {last}.");
        if (c.RecommenedPowers.Count < last) Add($"{a}: RecommenedPowers has {c.RecommenedPowers.Count} missions; the campaign has {last}.");
        for (int m = 0; m < c.ModeLevelDatabase.Count; m++)
        {
            var data = c.ModeLevelDatabase[m];
            var at = $"{a}: ModeLevelDatabase[{m}]";
            if (data is null)
            {
                Add($"{at} is empty.");
                continue;
            }
            // List index m belongs to mission m + 1. The level may be absent; it is then passed on
            // as null, and CheckCondition treats it as having no waves.
            content.Levels.Levels!.TryGetValue(m + 1, out var level);
            var conditions = data.StarConditions;
            for (int i = 0; i < conditions.Length; i++) CheckCondition($"{at}.StarCondition{i + 1}", conditions[i], level);
            CheckLevelReward($"{at}.NormalReward", data.NormalReward);
            CheckLevelReward($"{at}.HardReward", data.HardReward);
            CheckLevelReward($"{at}.NightmareReward", data.NightmareReward);
        }
        for (int m = 0; m < c.RecommenedPowers.Count; m++)
        {
            var p = c.RecommenedPowers[m];
            // The null test must stay first, as the others read the record. Equal powers in
            // neighbouring modes pass: 100, 100, 150 is accepted, 100, 90, 150 is not.
            if (p is null || p.NormalModePower <= 0 || p.HardModePower < p.NormalModePower || p.NightmareModePower < p.HardModePower)
            {
                Add($"{a}: RecommenedPowers[{m}] must be positive and grow from normal to nightmare.");
            }
        }
    }

    /// <summary>
    /// The meaning of Agrument1 depends on the condition: a wave number, an amount, a support or an
    /// aircraft. Agrument2 is tested just for TargetWaveWithTime, and a condition without a case
    /// here passes unchecked.
    /// </summary>
    private void CheckCondition(string at, LevelStarCondition condition, InfoLevel? level)
    {
        switch (condition.Condition)
        {
            case StarCondition.TargetWaveWithTime:
                // A missing level counts as zero waves, so any wave number is then reported
                // against the range 1 to 0.
                int waves = level?.TotalWaves() ?? 0;
                if (condition.Agrument1 < 1 || condition.Agrument1 > waves) Add($"{at}.Agrument1 {condition.Agrument1} names no wave of the mission (1 to {waves}).");
                if (condition.Agrument2 <= 0) Add($"{at}.Agrument2 {condition.Agrument2} must be above 0 seconds.");
                break;
            case StarCondition.CompleteMissionWithTime or StarCondition.LastWaveWithTime or StarCondition.CompleteMissionWithLivesLeast or StarCondition.UseBooster:
                if (condition.Agrument1 <= 0) Add($"{at}.Agrument1 {condition.Agrument1} must be above 0.");
                break;
            case StarCondition.UseSpecificTypeSupport:
                if (condition.Agrument1 < 1 || condition.Agrument1 > 7) Add($"{at}.Agrument1 {condition.Agrument1} names no support (1 to 7).");
                break;
            case StarCondition.UseSpecificTypeAircraft:
                if (condition.Agrument1 < 1 || condition.Agrument1 > 4) Add($"{at}.Agrument1 {condition.Agrument1} names no aircraft (1 to 4).");
                break;
        }
    }

    private void CheckLevelReward(string at, LevelReward? reward)
    {
        if (reward is null)
        {
            Add($"{at} is missing.");
            return;
        }
        CheckReward($"{at}.StarReward1", reward.StarReward1);
        CheckReward($"{at}.StarReward2", reward.StarReward2);
        CheckReward($"{at}.StarReward3", reward.StarReward3);
    }

    private void CheckReward(string at, DrovicReward? reward)
    {
        if (reward is null)
        {
            Add($"{at} is missing.");
            return;
        }
        if (reward.Amount <= 0) Add($"{at}.Amount {reward.Amount} must be above 0.");
        // Level matters for the two fragment types only. Zero is accepted here, while the item
        // drops in CheckEndless use their own zero-based ranges that end one lower, so the limits
        // are not interchangeable.
        if (reward.Type == RewardType.SupportFragment && (reward.Level < 0 || reward.Level > 7)) Add($"{at}.Level {reward.Level} names no support (0 to 7).");
        if (reward.Type == RewardType.AirCraftFragment && (reward.Level < 0 || reward.Level > 4)) Add($"{at}.Level {reward.Level} names no aircraft (0 to 4).");
    }

    private void CheckEndless(GameContent content)
    {
        var e = content.Endless;
        var a = EndlessMissionConfig.AssetPath;
        // Math.Max keeps mission 1 valid when no level is loaded; the range would otherwise be 1
        // to 0 and refuse every value.
        if (e.UnlockEndless < 1 || e.UnlockEndless > Math.Max(1, content.Levels.LastLevel)) Add($"{a}: UnlockEndless {e.UnlockEndless} is no campaign mission.");
        if (e.AveragePlaneDamage <= 0) Add($"{a}: AveragePlaneDamage {e.AveragePlaneDamage} must be above 0.");
        if (e.StartBossHp <= 0 || e.DifficutyIncrease < 0) Add($"{a}: StartBossHp must be above 0 and DifficutyIncrease not negative.");
        // Packs are drawn by index up to 6, so seven are needed; a list of six would lack the last
        // one.
        if (e.RandomRewards.Count < 7) Add($"{a}: RandomRewards has {e.RandomRewards.Count} packs; the record draws packs 0 to 6.");
        for (int p = 0; p < e.RandomRewards.Count; p++)
        {
            var pack = e.RandomRewards[p];
            if (pack is null || pack.Rewards.Count == 0) Add($"{a}: RandomRewards[{p}] has no rewards.");
            else for (int r = 0; r < pack.Rewards.Count; r++) CheckReward($"{a}: RandomRewards[{p}].Rewards[{r}]", pack.Rewards[r]);
        }
        if (e.ItemDropGroups.Count == 0) Add($"{a}: ItemDropGroups is empty; endless kills drop nothing.");
        for (int g = 0; g < e.ItemDropGroups.Count; g++)
        {
            var group = e.ItemDropGroups[g];
            var at = $"{a}: ItemDropGroups[{g}]";
            if (group is null || group.ItemDropRates.Count == 0)
            {
                Add($"{at} has no items.");
                continue;
            }
            if (group.ItemDropEvery <= 0 || group.ItemDropRandomRange < 0) Add($"{at}: ItemDropEvery must be above 0 and ItemDropRandomRange not negative.");
            for (int r = 0; r < group.ItemDropRates.Count; r++)
            {
                var rate = group.ItemDropRates[r];
                var here = $"{at}.ItemDropRates[{r}]";
                // Covers a null rate and a rate without an item in one test. Skipping the rest is
                // required, because the lines below read both.
                if (rate?.Item is null)
                {
                    Add($"{here}.Item is missing.");
                    continue;
                }
                if (rate.DropWeight <= 0) Add($"{here}.DropWeight {rate.DropWeight} must be above 0.");
                if (rate.Item.Amount <= 0) Add($"{here}.Item.Amount {rate.Item.Amount} must be above 0.");
                if (rate.Item.ItemType == Item.PLANE && (rate.Item.Level < 0 || rate.Item.Level > 3)) Add($"{here}.Item.Level {rate.Item.Level} names no aircraft (0 to 3, counted from 0).");
                if (rate.Item.ItemType == Item.SUPPORT && (rate.Item.Level < 0 || rate.Item.Level > 6)) Add($"{here}.Item.Level {rate.Item.Level} names no drone (0 to 6, the drone number minus 1).");
            }
        }
    }

    private void CheckPrices(GameContent content)
    {
        foreach (var booster in Enum.GetValues<Booster>())
        {
            // The null-conditional access lets empty array slots pass by without matching. The
            // first entry for a booster is the one tested.
            var entry = Array.Find(content.Prices.BoosterPrices, p => p?.Key == booster);
            if (entry is null) Add($"{PriceManager.AssetPath}: {booster} has no price.");
            else if (entry.Price <= 0) Add($"{PriceManager.AssetPath}: {booster} costs {entry.Price}; a price must be above 0.");
        }
    }

    /// <summary>
    /// Walks the enums rather than the lists, so a newly added enum member is reported until its
    /// descriptor exists. UNDEFINED is left out throughout, and TEST as well for bosses. The last
    /// two loops go the other way and look for keys that no entry may have.
    /// </summary>
    private void CheckDictionaries(GameContent content)
    {
        var a = EnemyDictionary.AssetPath;
        foreach (var type in Enum.GetValues<EnemyType>())
        {
            if (type != EnemyType.UNDEFINED && content.Enemies.Find(type) is null) Add($"{a}: Descriptors has no entry for {type}.");
        }
        foreach (var special in Enum.GetValues<SpecialBug>())
        {
            if (special != SpecialBug.UNDEFINED && !content.Enemies.SpecialDescriptors.Exists(d => d.Key == special)) Add($"{a}: SpecialDescriptors has no entry for {special}.");
        }
        foreach (var boss in Enum.GetValues<Boss>())
        {
            if (boss is not (Boss.TEST or Boss.UNDEFINED) && !content.Enemies.BossDescriptors.Exists(d => d.Key == boss)) Add($"{a}: BossDescriptors has no entry for {boss}.");
        }
        foreach (var d in content.Enemies.Descriptors)
        {
            if (d.Key == EnemyType.UNDEFINED) Add($"{a}: Descriptors holds an UNDEFINED entry.");
        }
        foreach (var w in content.Weapons.Descriptors)
        {
            if (string.IsNullOrEmpty(w.Key) || w.Key == "NONE") Add($"{WeaponDictionary.AssetPath}: a weapon key may not be empty or NONE.");
        }
    }

    /// <summary>
    /// Ordinal comparison makes the match case-sensitive and independent of culture.
    /// </summary>
    private static bool HasBehaviour(GameContent content, string key) =>
        content.Behaviours.Descriptors.Exists(d => string.Equals(d.Key, key, StringComparison.Ordinal));
}
