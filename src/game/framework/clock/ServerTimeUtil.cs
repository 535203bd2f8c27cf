using System.Collections;

namespace ChalkDays.V_SDK;

/// <summary>What the time sources share: how they are started, and the rule that two of them must agree.</summary>
public static class ServerTimeUtil
{
    private const int MostDisagreement = 99;

    private static readonly RunLocal<OrderedDictionary<string, long>> timeDic = new(() => []);

    /// <summary>Notes a source's first answer, and sets the clock if two sources now agree. Any thread may call this.</summary>
    public static void AddTime(string timeUrl, long l_time)
    {
        var answers = timeDic.Value;
        lock (answers)
        {
            if (GetServerTime.IsGetServerTime || !answers.TryAdd(timeUrl, l_time))
            {
                return;
            }

            foreach (var (source, time) in answers)
            {
                // A refused time does not end the search: a good pair may lie behind it.
                if (!GetServerTime.IsGetServerTime
                    && answers.FirstOrDefault(other => other.Key != source && Math.Abs(other.Value - time) <= MostDisagreement)
                        is { Key: { } partner })
                {
                    long before = GetServerTime.Now;
                    GetServerTime.SetGetTime(time);
                    if (GetServerTime.IsGetServerTime)
                    {
                        Logger.Info(
                            $"Network time accepted from {source} and {partner}; it moved the clock by {time - before} s");
                    }
                }
            }
        }
    }

    /// <summary>Starts the queries in a random order and a little apart, so that they do not all leave in one frame.</summary>
    internal static void Stagger(List<Action> queries)
    {
        queries.RandomSortList();
        DelayCallAction.Instance.StartRoutine(OneByOne());

        IEnumerator OneByOne()
        {
            foreach (var start in queries)
            {
                start();
                yield return Wait.Seconds(Dice.Range(100, 300) / 1000.0);
            }
        }
    }

    /// <summary>A background thread, which does not keep the process alive.</summary>
    internal static void StartWorker(string name, Action work) =>
        new Thread(() => Logger.Guard(work)) { Name = name, IsBackground = true }.Start();
}
