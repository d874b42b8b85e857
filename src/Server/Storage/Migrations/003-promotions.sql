-- Who has accepted a campaign, or asked not to see it again.
CREATE TABLE promotion_answers (
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    campaign   TEXT    NOT NULL,
    accepted   INTEGER NOT NULL,
    PRIMARY KEY (account_id, campaign)
);
