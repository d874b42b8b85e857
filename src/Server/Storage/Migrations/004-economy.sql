-- The lasting gifts that an account may put on its seat for nothing.
CREATE TABLE owned_gifts (
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    gift_id    INTEGER NOT NULL,
    ends_at    INTEGER NOT NULL,
    PRIMARY KEY (account_id, gift_id)
) WITHOUT ROWID;

-- "slice" is drawn and not spun yet; "owed" is spun and not collected yet.
CREATE TABLE wheels (
    account_id INTEGER PRIMARY KEY REFERENCES accounts (id),
    spun_at    INTEGER,
    extra_spin INTEGER NOT NULL,
    slice      INTEGER,
    owed       INTEGER NOT NULL
);

CREATE TABLE video_rewards (
    account_id      INTEGER PRIMARY KEY REFERENCES accounts (id),
    last_watched_at INTEGER NOT NULL,
    watched_on_day  INTEGER NOT NULL,
    series_watched  INTEGER NOT NULL,
    gems_paid_at    INTEGER
);
