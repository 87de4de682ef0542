namespace Dunkforge.Engine;

/// <summary>One transaction the store keeps: paid, and either waiting for the game's grant or acknowledged.</summary>
public sealed record PurchaseRecord(string TransactionId, string ProductId, bool Consumable, bool Acknowledged);

/// <summary>Where a store keeps its transactions between runs.</summary>
public interface IPurchaseJournal
{
    IReadOnlyList<PurchaseRecord> Load();
    /// <summary>Replaces what is kept; returns once it is durable (a throw means it may not be).</summary>
    void Save(IReadOnlyList<PurchaseRecord> records);
}

/// <summary>A journal that lives as long as the process (tests, headless runs without a save file).</summary>
public sealed class MemoryPurchaseJournal : IPurchaseJournal
{
    List<PurchaseRecord> kept = new();
    public IReadOnlyList<PurchaseRecord> Load() => kept.ToList();
    public void Save(IReadOnlyList<PurchaseRecord> records) => kept = records.ToList();
}

/// <summary>
/// The store's side of a purchase, shared by the desktop's local store and the recording form: a confirmed
/// purchase is journalled as a pending transaction before the game hears of it, reported to the receiver,
/// and acknowledged only when the receiver answers true. Consumables are forgotten once acknowledged;
/// non-consumables stay owned for restores. A report the receiver refuses (or that throws) stays pending.
/// </summary>
public class PurchasePlatform : IPurchases
{
    readonly Dictionary<string, StoreProduct> products = new();
    readonly IPurchaseJournal journal;
    readonly List<PurchaseRecord> records;
    readonly Func<string> newTransactionId;
    readonly Action<StoreProduct, Action<bool>> confirm;
    readonly EventRecorder? events;
    Func<PurchaseReport, bool>? receiver;
    bool delivering;

    /// <param name="confirm">Asks the buyer; its callback says whether the purchase was confirmed (at most once).</param>
    public PurchasePlatform(IPurchaseJournal journal, Action<StoreProduct, Action<bool>> confirm, Func<string> newTransactionId, EventRecorder? events = null)
    {
        this.journal = journal; this.confirm = confirm; this.newTransactionId = newTransactionId; this.events = events;
        records = journal.Load().ToList();
    }

    public void Define(StoreProduct product) => products[product.Id] = product;
    public StoreProduct? Find(string productId) => products.TryGetValue(productId ?? "", out var p) ? p : null;
    public string PriceOf(string productId) => Find(productId)?.Price ?? "";
    public int PendingCount => records.Count(r => !r.Acknowledged);

    /// <summary>Every transaction the store keeps, oldest first.</summary>
    public IReadOnlyList<PurchaseRecord> Records => records;

    public void Buy(string productId, Action<PurchaseOutcome>? done = null)
    {
        var product = Find(productId);
        if (product == null)
        {
            events?.Add("purchase", "product", productId, "outcome", nameof(PurchaseOutcome.Failed));
            done?.Invoke(PurchaseOutcome.Failed);
            return;
        }
        // Transactions still pending (granted while the save could not be written, say) are reported again first,
        // so one that is on disk by now is acknowledged before anything new is bought.
        DeliverPending();
        bool answered = false;
        confirm(product, ok =>
        {
            if (answered) return;
            answered = true;
            if (!ok)
            {
                events?.Add("purchase", "product", productId, "outcome", nameof(PurchaseOutcome.Cancelled));
                done?.Invoke(PurchaseOutcome.Cancelled);
                return;
            }
            var record = new PurchaseRecord(newTransactionId(), productId, product.Consumable, false);
            records.Add(record);
            try { journal.Save(records); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not kept, so not taken: the buyer hears it failed and nothing is granted.
                records.Remove(record);
                events?.Add("log", "text", "Purchase not recorded: " + e.Message);
                events?.Add("purchase", "product", productId, "outcome", nameof(PurchaseOutcome.Failed));
                done?.Invoke(PurchaseOutcome.Failed);
                return;
            }
            var outcome = Deliver(record, restored: false) ? PurchaseOutcome.Completed : PurchaseOutcome.Pending;
            events?.Add("purchase", "product", productId, "outcome", outcome.ToString(), "transaction", record.TransactionId);
            done?.Invoke(outcome);
        });
    }

    public void Restore(Action<bool>? done = null)
    {
        bool allDelivered = true;
        foreach (var r in records.ToArray())
            if (!r.Acknowledged || !r.Consumable) allDelivered &= Deliver(r, restored: r.Acknowledged);
        events?.Add("purchase", "restore", allDelivered);
        done?.Invoke(allDelivered);
    }

    public void SetReceiver(Func<PurchaseReport, bool>? receiver)
    {
        this.receiver = receiver;
        if (receiver == null) return;
        DeliverPending();
    }

    /// <summary>Reports every transaction not yet acknowledged to the receiver (once the save works again, say).</summary>
    public void DeliverPending()
    {
        foreach (var r in records.ToArray())
            if (!r.Acknowledged) Deliver(r, restored: false);
    }

    /// <summary>Reports one transaction; true once it is acknowledged (now or before).</summary>
    bool Deliver(PurchaseRecord record, bool restored)
    {
        if (receiver == null || delivering) return record.Acknowledged;
        bool granted;
        delivering = true;
        try { granted = receiver(new PurchaseReport(record.TransactionId, record.ProductId, restored)); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A receiver that fails has granted nothing we can rely on: the transaction stays pending.
            events?.Add("log", "text", "Purchase report failed: " + e.Message);
            granted = false;
        }
        finally { delivering = false; }
        if (!granted) return record.Acknowledged;
        if (!record.Acknowledged) Acknowledge(record);
        return true;
    }

    void Acknowledge(PurchaseRecord record)
    {
        int i = records.IndexOf(record);
        if (i < 0) return;
        if (record.Consumable) records.RemoveAt(i);
        else records[i] = record with { Acknowledged = true };
        // An acknowledgement that does not reach the disk only means the report comes again at the next start,
        // where the game's own mark grants nothing more.
        try { journal.Save(records); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { events?.Add("log", "text", "Purchase acknowledgement not recorded: " + e.Message); }
    }
}

/// <summary>The recording form: every purchase is an event and is confirmed (or not) as <see cref="NextOutcome"/> says.</summary>
public sealed class RecordingPurchases : PurchasePlatform
{
    /// <summary>Cancelled makes the next purchases cancel; Completed confirms them.</summary>
    public PurchaseOutcome NextOutcome { get; set; } = PurchaseOutcome.Completed;
    /// <summary>Products asked for and confirmed, in order.</summary>
    public List<string> Bought { get; } = new();

    public RecordingPurchases(EventRecorder events, IPurchaseJournal? journal = null)
        : this(events, journal ?? new MemoryPurchaseJournal(), new Box()) { }

    RecordingPurchases(EventRecorder events, IPurchaseJournal journal, Box self)
        : base(journal, (p, answer) => self.Value!.Answer(p, answer), () => "rec-" + Guid.NewGuid().ToString("N"), events)
    {
        self.Value = this;
    }

    void Answer(StoreProduct p, Action<bool> answer)
    {
        bool ok = NextOutcome == PurchaseOutcome.Completed;
        if (ok) Bought.Add(p.Id);
        answer(ok);
    }

    sealed class Box { public RecordingPurchases? Value; }
}
