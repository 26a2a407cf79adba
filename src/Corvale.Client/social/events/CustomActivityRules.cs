using static Corvale.Protocol.ECustomActivity;

namespace Corvale.Client;

/// <summary>
/// The rules of a timed event. Its rows are "pay id, total, times" for a rebate, "pay id, times" for a doubling, and a story's id for a
/// book event; a row that is none of these keeps its place in the progress list and counts for nothing.
/// </summary>
public static class CustomActivityRules
{
    const int ResetsDaily = 1;

    extension(DataCustomActivity activity)
    {
        public ECustomActivity Kind => (ECustomActivity)activity.actiType;

        public int[] BigBookIds => [.. activity.Rows().Where(row => row is not []).Select(row => row[0])];

        public void Init(DataUserCustomActivity? progress)
        {
            activity.m_param = [.. activity.param.Split("##").Select(row => row.Split('#'))];
            (activity.m_processArray, activity.m_awardStateArray) = (PerRow(progress?.process), PerRow(progress?.getAward));
            activity.lastResetTime = UtilTime.GetServerTime();

            int[] PerRow(string? text) => [.. activity.m_param.Select((_, i) => UtilString.ReadInts(text).ElementAtOrDefault(i))];
        }

        public bool IsValid() => UtilTime.GetServerTime() is var now && activity.startTime <= now && now < activity.endTime;

        public bool IsFinish() =>
            activity.Kind is TYPE_RECHARGE_REBATE or TYPE_RECHARGE_DOUBLE && activity.Deals().All(deal => deal.IsUsedUp);

        public void CheckReset()
        {
            if (activity.resetType == ResetsDaily && UtilTime.GetDaysDifference(UtilTime.GetServerTime(), activity.lastResetTime) > 0)
                activity.Init(null);
        }

        public int[] GetProcess()
        {
            activity.CheckReset();
            return activity.m_processArray;
        }

        /// <summary>What the event adds to the product's first count; a rebate worth no more than the product is passed over.</summary>
        public int GetInfullActivityValue(int payId) => Products.Find(payId)?.awardNum is [var count, ..]
            ? activity.Deals().Where(deal => deal.PayId == payId && !deal.IsUsedUp)
                .Select(deal => deal.Total - count ?? count).FirstOrDefault(bonus => bonus > 0)
            : 0;

        public void AddProcess(int payId)
        {
            foreach (var deal in activity.Deals().Where(deal => deal.PayId == payId))
                activity.m_processArray[deal.Row]++;
        }

        IEnumerable<int[]> Rows() => activity.m_param.Select(cells => UtilString.ReadInts(cells[0]));

        IEnumerable<Deal> Deals()
        {
            var progress = activity.GetProcess();
            return activity.Rows().Select((row, i) => (activity.Kind, row) switch
            {
                (TYPE_RECHARGE_REBATE, [var payId, var total, var times, ..]) => new Deal(i, payId, total, progress[i] >= times),
                (TYPE_RECHARGE_DOUBLE, [var payId, var times, ..]) => new Deal(i, payId, null, progress[i] >= times),
                _ => null,
            }).OfType<Deal>();
        }
    }

    /// <param name="Total">Null for a doubling.</param>
    sealed record Deal(int Row, int PayId, int? Total, bool IsUsedUp);
}
