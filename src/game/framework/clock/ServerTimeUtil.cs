using System.Collections;

namespace ChalkDays.V_SDK;

/// <summary>What the time sources share: how they are started, and the rule that two of them must agree.</summary>
public static class ServerTimeUtil
{
    private const int MostDisagreement = 99;

    private static readonly RunLocal<OrderedDictionary<string, Answer>> timeDic = new(() => []);

    /// <summary>
    /// Notes a source's first answer, and sets the clock if two sources now agree. Each answer is carried forward by the
    /// time since it came, and of two that agree the later is taken, so the clock is never set behind either of them.
    /// Any thread may call this.
    /// </summary>
    public static void AddTime(string timeUrl, long l_time)
    {
        var answers = timeDic.Value;
        lock (answers)
        {
            double now = Time.Uptime;
            if (GetServerTime.IsGetServerTime || !answers.TryAdd(timeUrl, new(l_time, now)))
            {
                return;
            }

            foreach (var (source, answer) in answers)
            {
                long time = answer.At(now);

                // A refused time does not end the search: a good pair may lie behind it.
                if (!GetServerTime.IsGetServerTime
                    && answers.FirstOrDefault(other =>
                            other.Key != source && Math.Abs(other.Value.At(now) - time) <= MostDisagreement)
                        is { Key: { } partner, Value: var other })
                {
                    long accepted = Math.Max(time, other.At(now));
                    long before = GetServerTime.Now;
                    GetServerTime.SetGetTime(accepted);
                    if (GetServerTime.IsGetServerTime)
                    {
                        Logger.Info(
                            $"Network time accepted from {source} and {partner}; it moved the clock by {accepted - before} s");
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

    /// <summary>A source's time, and the uptime at which it came.</summary>
    private readonly record struct Answer(long Time, double Uptime)
    {
        /// <summary>The time that the source would give at the uptime <paramref name="now"/>.</summary>
        public long At(double now) => Time + (long)Math.Round(now - Uptime);
    }
}
