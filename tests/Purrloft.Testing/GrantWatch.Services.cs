using Purrloft.Player.Saving;
using Purrloft.Services;

namespace Purrloft.Testing;

// The services in front of the game's own, which tell the watch when a save reaches the disk, which purchase is
// completing and which post is being taken.
public sealed partial class GrantWatch
{
    private const string SaveFile = "Master.dat";

    private sealed class KeepingDisk(ISaveDisk disk, GrantLedger ledger) : ISaveDisk
    {
        public bool Exists(string path) => disk.Exists(path);

        public byte[] Read(string path, int maxBytes) => disk.Read(path, maxBytes);

        public void Write(string path, ReadOnlySpan<byte> bytes) => disk.Write(path, bytes);

        public void Move(string from, string to)
        {
            disk.Move(from, to);
            if (Path.GetFileName(to) == SaveFile)
                ledger.Keep();
        }

        public void Delete(string path) => disk.Delete(path);
    }

    /// <summary>Numbers each purchase, and holds that a store completes or refuses each once.</summary>
    private sealed class CountingStore(IStore store, GrantWatch watch) : IStore
    {
        public StoreProduct? GetProduct(string productId) => store.GetProduct(productId);

        public void Purchase(string productId, Func<bool> isSold, Action completed, Action refused)
        {
            var number = ++watch.purchases;
            var done = false;
            // What the product grants is what it offered as the purchase began, in the season that sold a statue.
            var grants = ProductGrants.Before(productId);
            store.Purchase(
                productId,
                isSold,
                () =>
                {
                    if (done)
                        watch.Ledger.Fail($"The store answered purchase {number} of {productId} twice.");
                    done = true;
                    watch.completingPurchase = number;
                    watch.purchaseGrants.Clear();
                    try
                    {
                        completed();
                    }
                    finally
                    {
                        watch.completingPurchase = null;
                    }
                    watch.checkedPurchases[grants.HeldTo] = watch.checkedPurchases.GetValueOrDefault(grants.HeldTo) + 1;
                    if (grants.Check(watch.purchaseGrants) is { } fault)
                        watch.Ledger.Fail($"Purchase {number}: {fault}");
                },
                () =>
                {
                    if (done)
                        watch.Ledger.Fail($"The store answered purchase {number} of {productId} twice.");
                    done = true;
                    refused();
                }
            );
        }
    }

    /// <summary>Tells which post the backend hands over while the game receives it.</summary>
    private sealed class PostingBackend(IBackend backend, GrantWatch watch) : IBackend
    {
        public bool IsLoggedIn => backend.IsLoggedIn;

        public BackendReply CheckAccessToken() => backend.CheckAccessToken();

        public void Send(BackendCall call, Action<BackendReply> answer, string subject = "", string secret = "") =>
            backend.Send(
                call,
                call != BackendCall.ReceivePost
                    ? answer
                    : reply =>
                    {
                        watch.receivingPost = subject;
                        try
                        {
                            answer(reply);
                        }
                        finally
                        {
                            watch.receivingPost = null;
                        }
                    },
                subject,
                secret
            );
    }
}
